/*
 * Supplies just the event to send, OpenShop; the press handling is inherited.
 */
namespace Fletchwood.Game;

/// <summary>Opens the shop.</summary>
public sealed class OpenShopBtn : EventButton
{
    protected override EventType Sends => EventType.OpenShop;
}
