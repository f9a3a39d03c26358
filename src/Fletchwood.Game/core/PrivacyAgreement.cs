namespace Fletchwood.Game;

/// <summary>The consent dialog of a first start: agree (only while the box is ticked) to go on, disagree to quit.</summary>
public sealed class PrivacyAgreement : Component
{
    public const string PreferenceKey = "PrivacyAgreement";

    /// <summary>The check mark of the consent box.</summary>
    public GameObject? gou;

    public Button? agree;

    protected override void Start() => agree?.Interactable = gou is not null && gou.ActiveSelf;

    /// <summary>The check box: ticks or unticks, and the agree button follows.</summary>
    public void GouSetActive()
    {
        if (gou is null)
        {
            return;
        }
        gou.SetActive(!gou.ActiveSelf);
        agree?.Interactable = gou.ActiveSelf;
    }

    public void Agree()
    {
        PlayerPrefs.SetInt(PreferenceKey, 1);
        Nativebridge.Instance.AgreeEvent();
        Loading.isAgree = true;
        Destroy(GameObject);
    }

    public void Disagree() => Application.Quit();
}
