namespace Fletchwood.Game;

/// <summary>
/// How a keeper that lives for the whole run takes its place. The start scene makes its keepers again each
/// time it is entered: the first copy stays the instance, a later one goes away at the end of the frame, and
/// either is kept through scene loads (the later copy still runs the rest of its Awake).
/// </summary>
public static class RunKeeper
{
    /// <summary>
    /// Makes <paramref name="self"/> the <paramref name="instance"/> unless a live one is there, in which case
    /// its object is destroyed at the end of the frame; either way the object survives scene loads.
    /// </summary>
    public static void Claim<T>(ref T instance, T self) where T : Component
    {
        if (!instance)
        {
            instance = self;
        }
        else
        {
            EngineObject.Destroy(self.GameObject);
        }
        EngineObject.DontDestroyOnLoad(self.GameObject);
    }
}
