using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>The shop's 3D preview as the window draws it: the selected bow in its lit view, over the shop's own stage.</summary>
public sealed class ShopPreviewRenderTests : RenderTest
{
    // Pixels of the stage that differ clearly from the same pixels of another picture.
    private static int Changed(CapturedFrame a, CapturedFrame b, Rect area)
    {
        int changed = 0;
        for (int y = (int)area.Y; y < (int)area.YMax; y += 2)
        {
            for (int x = (int)area.X; x < (int)area.XMax; x += 2)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B) > 0.15f)
                {
                    changed++;
                }
            }
        }
        return changed;
    }

    [Fact]
    public void The_selected_bow_is_drawn_over_the_stage_and_the_arrows_replace_it_on_their_tab()
    {
        CapturedFrame withBow = RenderScene("TestSceneShop", frames: 60);
        Rect stage = GameObject.Find("PreviewStage")!.GetComponent<RectTransform>()!.WorldRect;
        Camera view = EngineObject.FindObjectOfType<Camera>()!;
        Assert.True(view.DrawsOverUI);

        GameObject bow = GameObject.Find("Bow1")!;
        bow.SetActive(false);
        CapturedFrame empty = Settle(2);
        int bowPixels = Changed(withBow, empty, stage);
        Assert.True(bowPixels > 300, $"the bow changes only {bowPixels} pixels of the stage");

        // Off the stage the preview draws nothing: the card list is the same with and without the bow.
        Rect cards = GameObject.Find("CardFrame")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.Equal(0, Changed(withBow, empty, cards));

        bow.SetActive(true);
        EngineObject.FindObjectOfType<shopUIManager>()!.typeclick(1);
        CapturedFrame withArrows = Settle(60);
        Assert.True(Changed(withArrows, empty, stage) > 300, "the arrows show on the stage");
        Assert.NotNull(GameObject.Find("Arrow1"));
        Assert.False(bow.ActiveInHierarchy);
        withArrows.SavePng(Path.Combine(UIRenderer.OutputFolder, "TestSceneShop-arrows.png"));
    }
}
