namespace Fletchwood.Game;

/// <summary>Opens the shop, over the screen the top bar shows (which it hides until the shop closes).</summary>
public sealed class OpenShopBtn : EventButton
{
    protected override EventType Sends => EventType.OpenShop;

    public override void Click()
    {
        if (TopPanel.Instance)
        {
            TopPanel.Instance.OpenOver();
        }
        base.Click();
    }
}
