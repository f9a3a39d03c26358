/*
 * Checks how the wind widgets answer the events sent through the static EventCenter, without
 * entering a level. Each test builds bare parents with numbered children, adds the widget
 * components, steps a frame and broadcasts. The outcome is read as a string of ones and zeros, one
 * digit per child in order, so a test compares a whole row of switches at once.
 */
namespace Fletchwood.Game.Tests.Shooting;

public sealed class WindDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each theory row, so each row gets its own
    /// headless run, disposed after it.
    /// </summary>
    private readonly LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The children start inactive unless asked otherwise, so a 1 read later comes from the
    /// component under test.
    /// </summary>
    private static GameObject WithChildren(string name, int count, bool active = false)
    {
        var parent = new GameObject(name);
        for (int i = 0; i < count; i++)
        {
            var child = new GameObject(name + i);
            child.Transform.SetParent(parent.Transform, false);
            child.SetActive(active);
        }
        return parent;
    }

    /// <summary>
    /// Reads each child's own flag and not its parents' state: six children with the first two on
    /// give "110000".
    /// </summary>
    private static string Shown(GameObject parent) =>
        string.Concat(parent.Transform.Children.Select(c => c.GameObject.ActiveSelf ? "1" : "0"));

    /// <summary>
    /// The factor sets how many segments light and the class sets their picture, independently:
    /// NoWind with factor 3 still lights three, which keep the plain sprite.
    /// </summary>
    [Theory]
    // left wind, factor, class → left bar, right bar, segment picture
    [InlineData(true, 2, WindType.Breeze, "110000", "000000", "breeze")]
    [InlineData(false, 4, WindType.HighWind, "000000", "111100", "high")]
    [InlineData(false, 6, WindType.WildWind, "000000", "111111", "wild")]
    [InlineData(true, 3, WindType.NoWind, "111000", "000000", "plain")]
    public void The_bar_of_the_winds_side_fills_one_segment_per_factor(bool left, int factor, WindType type, string leftBar, string rightBar, string picture)
    {
        GameObject leftObject = WithChildren("Left", 6);
        GameObject rightObject = WithChildren("Right", 6);
        foreach (GameObject bar in new[] { leftObject, rightObject })
        {
            foreach (Transform segment in bar.Transform.Children)
            {
                segment.GameObject.AddComponent<Image>().Sprite = PlainSprite.Named("plain");
            }
        }
        // The pictures are ordered breeze, high, wild, and NoWind has none.
        leftObject.AddComponent<WindShow_Left>().WindColor = new[] { PlainSprite.Named("breeze"), PlainSprite.Named("high"), PlainSprite.Named("wild") };
        rightObject.AddComponent<WindShow_Right>().WindColor = new[] { PlainSprite.Named("breeze"), PlainSprite.Named("high"), PlainSprite.Named("wild") };
        _run.Host.Step();

        EventCenter.Broadcast(left ? EventType.WindShow_Left : EventType.WindShow_Right, factor, type);
        Assert.Equal((leftBar, rightBar), (Shown(leftObject), Shown(rightObject)));
        GameObject filled = left ? leftObject : rightObject;
        // Each row has a factor of at least 2, so the first segment is always a lit one.
        Assert.Equal(picture, filled.Transform.GetChild(0).GetComponent<Image>()!.Sprite!.Name);

        EventCenter.Broadcast(EventType.WindClear);
        Assert.Equal(("000000", "000000"), (Shown(leftObject), Shown(rightObject)));
    }

    /// <summary>
    /// Effect layers come in pairs per class, right wind then left: a left WildWind lights layer 2
    /// × 2 + 1 = 5, "000001". Icons count from NoWind at 0, announcements from Breeze at 0.
    /// </summary>
    [Theory]
    // left wind, class → icon children, effect layers, announcements
    [InlineData(false, WindType.Breeze, "0100", "100000", "100")]
    [InlineData(true, WindType.Breeze, "0100", "010000", "100")]
    [InlineData(false, WindType.HighWind, "0010", "001000", "010")]
    [InlineData(true, WindType.WildWind, "0001", "000001", "001")]
    [InlineData(true, WindType.NoWind, "1000", "000000", "000")]
    public void The_icon_effect_and_announcement_follow_the_class_and_side(bool left, WindType type, string icons, string layers, string announced)
    {
        GameObject icon = WithChildren("Icon", 4);
        WindRotate rotate = icon.AddComponent<WindRotate>();
        // The picture stands outside the icon's children, so it adds no digit to the icon string.
        rotate.WindIcon = new GameObject("Picture").AddComponent<Image>();
        GameObject effect = WithChildren("Effect", 6);
        effect.AddComponent<WindEffect>();
        GameObject announcements = WithChildren("Announcements", 3);
        announcements.AddComponent<WindAnim>();
        foreach (Transform a in announcements.Transform.Children)
        {
            a.GameObject.AddComponent<WindAnimClose>();
        }
        _run.Host.Step();
        EventCenter.Broadcast(EventType.WindClear);

        EventCenter.Broadcast(EventType.WindRotate, 2, type, left);
        EventCenter.Broadcast(EventType.WindEffect, left, type);
        EventCenter.Broadcast(EventType.WindAnim, type);
        _run.Host.Step();
        Assert.Equal((icons, layers, announced), (Shown(icon), Shown(effect), Shown(announcements)));
        // A left wind mirrors the picture by a negative x scale, even for NoWind.
        Assert.Equal(left ? new Vector3(-1f, 1f, 1f) : Vector3.One, rotate.WindIcon.Transform.LocalScale);

        EventCenter.Broadcast(EventType.WindClear);
        // Clearing returns the icon to its NoWind child but leaves a running announcement up; that
        // goes only through its own CloseAnim.
        Assert.Equal(("1000", "000000", announced), (Shown(icon), Shown(effect), Shown(announcements)));
        foreach (Transform a in announcements.Transform.Children)
        {
            a.GetComponent<WindAnimClose>()!.CloseAnim();
        }
        Assert.Equal("000", Shown(announcements));
    }

    /// <summary>
    /// The release alone must empty the layers, since no WindClear is sent here.
    /// </summary>
    [Fact]
    public void The_streaks_go_at_the_release_and_leave_the_chase_and_the_close_view_clear()
    {
        GameObject effect = WithChildren("Effect", 6);
        effect.AddComponent<WindEffect>();
        _run.Host.Step();
        EventCenter.Broadcast(EventType.WindEffect, true, WindType.HighWind);
        Assert.Equal("000100", Shown(effect));
        EventCenter.Broadcast(EventType.ShootArrow);
        Assert.Equal("000000", Shown(effect));
    }
}
