/*
 * Runs UI tweens on the headless loop and checks values midway, at the end and after their widget
 * is destroyed. Tweens advance only as the host steps time, so a test starts them, steps a known
 * number of seconds and then reads the widget. Linear easing is set wherever a midway value is
 * checked, because it makes that value a plain proportion.
 */
namespace Fletchwood.Engine.Tests.UI;

public sealed class UITweenTests : UIFixture
{
    [Fact]
    public void Widget_tweens_reach_their_ends_and_pass_through_the_middle()
    {
        Image image = Picture("i", Vector2.Zero, new Vector2(100f, 100f));
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        CanvasGroup group = image.GameObject.AddComponent<CanvasGroup>();
        RectTransform rect = image.RectTransform;

        image.DOFillAmount(1f, 1f).SetEase(Ease.Linear);
        image.DOFade(0f, 1f).SetEase(Ease.Linear);
        Image other = Picture("o", Vector2.Zero, new Vector2(10f, 10f));
        other.DOColor(new Color(0f, 0f, 1f, 1f), 2f).SetEase(Ease.Linear);
        // This fades the group's own Alpha, apart from the image's colour alpha, so both fades can
        // run on one object without clashing.
        group.DOFade(0.2f, 1f);
        rect.DOAnchorPos(new Vector2(100f, -50f), 1f);
        rect.DOSizeDelta(new Vector2(300f, 10f), 1f);

        Host.StepSeconds(0.5f);
        Assert.Equal(0.5f, image.FillAmount, 2);
        Assert.Equal(0.5f, image.Color.A, 2);
        // Red goes from 1 to 0 over 2 seconds, so after 0.5 a quarter is gone.
        Assert.Equal(0.75f, other.Color.R, 2);
        // The total is now 2.1 seconds, just past the longest tween, so end values can be compared
        // exactly or nearly so.
        Host.StepSeconds(1.6f);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), other.Color);
        Assert.Equal(0.2f, group.Alpha, 4);
        Assert.Equal(new Vector2(100f, -50f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 10f), rect.SizeDelta);
    }

    [Fact]
    public void Counter_shows_whole_numbers_up_to_its_end()
    {
        Text text = Widget("coins", Canvas.Transform, Vector2.Zero, new Vector2(200f, 50f)).GameObject.AddComponent<Text>();
        bool done = false;
        text.DOCounter(0, 44, 2f).SetEase(Ease.Linear).OnComplete(() => done = true);
        // Read before any step: the call itself must write the start value.
        Assert.Equal("0", text.Content);
        Host.StepSeconds(1f);
        // Half of 44, shown as a whole number without decimals.
        Assert.Equal("22", text.Content);
        Host.StepSeconds(1.1f);
        Assert.Equal("44", text.Content);
        Assert.True(done);
    }

    [Fact]
    public void Destroying_the_widget_kills_its_tweens()
    {
        Image image = Picture("i", Vector2.Zero, new Vector2(100f, 100f));
        bool completed = false;
        image.DOFade(0f, 1f).OnComplete(() => completed = true);
        // One step gets the fade under way, so the widget is destroyed in the middle of it.
        Host.Step();
        EngineObject.Destroy(image.GameObject);
        // Steps past the tween's full second, when it would have completed had it lived.
        Host.StepSeconds(1.5f);
        Assert.False(completed);
        Assert.Equal(0, DOTween.ActiveCount);
    }
}
