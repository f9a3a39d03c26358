/*
 * Sends OpenLevel through the inherited click, then reports the press to analytics.
 */
namespace Fletchwood.Game;

/// <summary>Opens level select.</summary>
public sealed class OpenLevelBtn : EventButton
{
    protected override EventType Sends => EventType.OpenLevel;

    public override void Click()
    {
        base.Click();
        Nativebridge.Instance.reportAnalytics("button", "MainPanel_MainLineBtn", "0");
    }
}
