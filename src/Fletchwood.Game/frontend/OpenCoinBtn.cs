namespace Fletchwood.Game;

/// <summary>Opens the coin panel.</summary>
public sealed class OpenCoinBtn : EventButton
{
    protected override EventType Sends => EventType.OpenCoin;
}
