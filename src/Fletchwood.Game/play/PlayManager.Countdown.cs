namespace Fletchwood.Game;

// The countdown of the timed challenge levels.
public sealed partial class PlayManager
{
    /// <summary>Shows the countdown: minutes and seconds, two digits each.</summary>
    public Text? countTimeText;

    /// <summary>One step of the countdown; when it has run out the camera turns to the controller and the level ends.</summary>
    public void CountDown()
    {
        if (countTime < 0)
        {
            isGaming = false;
            EventCenter.Broadcast(EventType.LookAtTarget, GameObject);
            return;
        }
        countTime -= Time.DeltaTime;
        countTimeText?.Content = FormatClock(countTime);
    }

    /// <summary>Seconds as "mm:ss"; a value just below zero shows "00:00".</summary>
    public static string FormatClock(float seconds)
    {
        int minutes = (int)(seconds / 60);
        int rest = (int)(seconds % 60);
        return $"{Math.Max(minutes, 0):00}:{Math.Max(rest, 0):00}";
    }
}
