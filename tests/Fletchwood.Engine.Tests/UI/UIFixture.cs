/*
 * Gives UI tests a canvas and short ways to put widgets on it, change the screen size and compare
 * positions. The base fixture's constructor runs first, so its loop exists before the canvas is
 * added. xUnit creates a new instance for each test, so widgets are built on that test's own
 * canvas.
 */
namespace Fletchwood.Engine.Tests.UI;

/// <summary>A headless loop with helpers that build small widget trees on one canvas.</summary>
public abstract class UIFixture : EngineFixture
{
    protected UIFixture()
    {
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    protected Canvas Canvas { get; }

    protected EventSystem Events => EventSystem.Current!;

    /// <summary>A widget anchored and pivoted at its parent's centre.</summary>
    protected static RectTransform Widget(string name, Transform parent, Vector2 position, Vector2 size)
    {
        // The position is an offset from the parent's centre, so zero centres the widget.
        RectTransform rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    protected Image Picture(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        RectTransform rect = Widget(name, parent ?? Canvas.Transform, position, size);
        return rect.GameObject.AddComponent<Image>();
    }

    protected void Resize(int width, int height)
    {
        Host.Loop.ScreenWidth = width;
        Host.Loop.ScreenHeight = height;
        // Layout is updated here so that a test can read the new rectangles without stepping a
        // frame.
        Events.UpdateLayout();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }
}
