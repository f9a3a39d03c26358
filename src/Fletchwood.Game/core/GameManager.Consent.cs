namespace Fletchwood.Game;

// The consent gate, just before the game state's first frame: a first start shows the privacy dialog and
// holds the loader until it is answered; later starts release the loader at once.
public sealed partial class GameManager
{
    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(PrivacyAgreement.PreferenceKey))
        {
            Loading.isAgree = false;
            if (privacyAgreement is null)
            {
                Debug.LogError("GameManager: the consent dialog template is missing; the game cannot ask for consent.");
                return;
            }
            // The dialog stays over whatever loads next until it is answered.
            DontDestroyOnLoad(Instantiate(privacyAgreement));
            return;
        }
        Loading.isAgree = true;
        Nativebridge.Instance.AgreeEvent();
    }
}
