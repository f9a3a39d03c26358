/*
 * Passes the current medal count to one kept CountText on every frame's Update.
 */
namespace Fletchwood.Game;

/// <summary>The medals counter.</summary>
public sealed class ShowMedal : Component
{
    private readonly CountText _count = new();

    protected override void Update() => _count.Show(GetComponent<Text>(), GameManager.Instance.medal);
}
