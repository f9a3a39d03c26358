/*
 * Passes the current gold to one kept CountText on every frame's Update.
 */
namespace Fletchwood.Game;

/// <summary>The coins counter.</summary>
public sealed class ShowCoin : Component
{
    private readonly CountText _count = new();

    protected override void Update() => _count.Show(GetComponent<Text>(), GameManager.Instance.gold);
}
