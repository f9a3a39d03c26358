namespace Fletchwood.Game;

/// <summary>The desktop's stand-in for the player class that owns the host activity.</summary>
public sealed class DesktopPlayer
{
    private static DesktopPlayer? _instance;

    /// <summary>The host activity; made on first use as a scene object that survives scene loads.</summary>
    public DesktopHost currentActivity
    {
        get
        {
            if (!_activity)
            {
                var host = new GameObject("DesktopHost");
                _activity = host.AddComponent<DesktopHost>();
                EngineObject.DontDestroyOnLoad(host);
            }
            return _activity!;
        }
    }

    private DesktopHost? _activity;

    public static DesktopPlayer Instance => _instance ??= new DesktopPlayer();
}
