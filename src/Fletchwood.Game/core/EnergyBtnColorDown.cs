/*
 * Sets the button's grey strength from the day's video count, both on enabling and when
 * EnergyPanel broadcasts that the last refill is used.
 */
namespace Fletchwood.Game;

/// <summary>Greys the energy video button once the day's videos are used up.</summary>
public sealed class EnergyBtnColorDown : Component
{
    private CallBack _colorDown = null!;

    protected override void Awake()
    {
        _colorDown = ColorDown;
        EventCenter.AddListener(EventType.EnergyColorDown, _colorDown);
    }

    protected override void OnEnable() => ColorDown();

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.EnergyColorDown, _colorDown);

    public void ColorDown()
    {
        // Reuses an existing GreyOut, so repeated calls do not stack components.
        GreyOut grey = GameObject.GetComponent<GreyOut>() ?? GameObject.AddComponent<GreyOut>();
        grey.Strength = GameManager.Instance.energyVideoLookNum < EnergyPanel.VideosPerDay ? 0f : 1f;
    }
}
