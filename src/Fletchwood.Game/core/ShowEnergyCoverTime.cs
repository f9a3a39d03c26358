/*
 * Listens for ShowEnergyTime from Awake until OnDestroy and writes the minutes and seconds it
 * carries, or hides its own object at 100 energy or more.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The countdown to the next energy point; hidden while the tank is full.</summary>
public sealed class ShowEnergyCoverTime : Component
{
    private Text _text = null!;
    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate that Awake added.
    /// </summary>
    private CallBack<int, int> _showTime = null!;

    protected override void Awake()
    {
        _text = GameObject.GetComponent<Text>()!;
        _showTime = ShowTime;
        EventCenter.AddListener(EventType.ShowEnergyTime, _showTime);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.ShowEnergyTime, _showTime);

    public void ShowTime(int minutes, int seconds)
    {
        if (GameManager.Instance.energy >= 100)
        {
            GameObject.SetActive(false);
            return;
        }
        // Hiding does not unsubscribe, so a later broadcast below 100 energy brings the countdown
        // back.
        GameObject.SetActive(true);
        _text.Content = "Recover 1 Energy in " + minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
