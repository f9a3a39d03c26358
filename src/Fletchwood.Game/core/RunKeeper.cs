namespace Fletchwood.Game;

/// <summary>
/// How a keeper that lives for the whole run takes its place. The start scene makes its keepers again each
/// time it is entered: the first copy stays the instance and is kept through scene loads, and a later one goes
/// away at the end of the frame.
/// </summary>
public static class RunKeeper
{
    /// <summary>
    /// Makes <paramref name="self"/> the <paramref name="instance"/> unless a live one is there, in which case
    /// its object is destroyed at the end of the frame; either way the object is kept through scene loads, and
    /// the keeper goes on with its Awake.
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

    /// <summary>
    /// For a keeper whose later copy must do nothing more: makes <paramref name="self"/> the instance, kept through
    /// scene loads, unless a live one is there, in which case its object is destroyed at the end of the frame and
    /// the answer is false.
    /// </summary>
    public static bool TryClaim<T>(ref T instance, T self) where T : Component
    {
        if (instance)
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        EngineObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
