using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>The aiming mark drawn in the forest, the snow and a hunt: a light ring where the arrow would strike, gone when turned off.</summary>
public sealed class AimMarkRenderTests : RenderTest
{
    [Theory]
    [InlineData(1, 2, "forest")]
    [InlineData(2, 2, "snow")]
    [InlineData(1, 1, "hunt")]
    public void The_mark_shows_where_the_arrow_would_strike(int region, int levelType, string view)
    {
        UIPainter ui = RenderWindow.Painter;
        Host.AddOverlay(ui);
        try
        {
            var level = new LevelAim(Host);
            level.PlayTo(region, levelType: levelType);
            AimMark aim = EngineObject.FindObjectOfType<AimMark>()!;
            // A hunt's animals wander; the mark is looked at where it stands in this frame.
            Assert.True(aim.mark.GameObject.ActiveSelf, "the mark is shown while the bow is ready");
            CapturedFrame shown = Host.Capture();
            shown.SavePng(Path.Combine(UIRenderer.OutputFolder, $"AimMark-{view}.png"));
            Rect box = aim.mark.WorldRect;

            GameSettings.Instance.Set("aimMark", 0);
            level.Step(1);
            CapturedFrame hidden = Host.Capture();
            int light = Light(shown, box), without = Light(hidden, box);
            Assert.True(light - without > 12, $"the mark's light ring adds {light - without} light pixels in {box}");

            // The mark sits on the strike point the flight predicts.
            Camera camera = GameObject.Find(LevelSceneBuilder.CameraName)!.GetComponent<Camera>()!;
            Vector3 strike = camera.WorldToScreenPoint(aim.Strike()!.Value);
            Assert.True(box.Contains(new Vector2(strike.X, strike.Y)), $"the strike point {strike} lies outside the mark {box}");
        }
        finally
        {
            Host.InputScript = null;
            Host.RemoveOverlay(ui);
        }
    }

    private static int Light(CapturedFrame frame, Rect box) => Count(frame, box, c => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f);
}
