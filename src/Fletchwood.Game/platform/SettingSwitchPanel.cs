namespace Fletchwood.Game;

/// <summary>
/// One on/off switch of the options: shows the button of the current state, and on its event flips the
/// setting, applies it to the sound channels and saves it. Values other than 0 and 1 are left on screen as
/// the scene set them until the first press.
/// </summary>
public abstract class SettingSwitchPanel : Component
{
    private CallBack? _flip;

    /// <summary>The event both buttons of the switch send.</summary>
    protected abstract EventType FlipEvent { get; }

    /// <summary>The setting, 1 on and 0 off.</summary>
    protected abstract int Setting { get; set; }

    protected abstract GameObject OnFace { get; }

    protected abstract GameObject OffFace { get; }

    /// <summary>Applies the setting to the sound channels.</summary>
    protected abstract void Apply();

    protected override void Awake()
    {
        _flip = Flip;
        EventCenter.AddListener(FlipEvent, _flip);
    }

    protected override void Start() => ShowState();

    protected override void OnDestroy()
    {
        if (_flip is not null)
        {
            EventCenter.RemoveListener(FlipEvent, _flip);
        }
    }

    /// <summary>Turns the setting over, applies, shows and saves it.</summary>
    protected void Flip()
    {
        Setting = Setting == 1 ? 0 : 1;
        Apply();
        ShowState();
        GameManager.Instance.saveData();
    }

    private void ShowState()
    {
        if (Setting is 0 or 1)
        {
            OnFace.SetActive(Setting == 1);
            OffFace.SetActive(Setting == 0);
        }
    }
}
