using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>The forest level's aiming view as a player sees it after the start panel: the target at the centre, the HUD round it.</summary>
public sealed class AimViewRenderTests : RenderTest
{
    [Fact]
    public void The_aiming_view_shows_the_target_at_the_centre_and_the_hud_round_it()
    {
        UIPainter ui = RenderWindow.Painter;
        Host.AddOverlay(ui);
        try
        {
            new LevelAim(Host).PlayTo(region: 1);
            CapturedFrame frame = Host.Capture();
            Camera camera = GameObject.Find(LevelSceneBuilder.CameraName)!.GetComponent<Camera>()!;
            Transform marker = GameObject.Find(TargetTemplates.MarkerName)!.Transform;

            Vector3 centre = camera.WorldToScreenPoint(marker.Position);
            Assert.InRange(centre.X, frame.Width * 0.45f, frame.Width * 0.55f);
            Assert.InRange(centre.Y, frame.Height * 0.42f, frame.Height * 0.58f);
            // The gold of the inner rings, just above the sight's pin.
            Color gold = PixelAt(frame, camera, marker.Position + Vec3.Up * 0.2f);
            Assert.True(gold.R > 0.65f && gold.G > 0.5f && gold.B < 0.45f, $"The target's centre should be gold but the pixel is {gold}.");

            // The running score's cyan at the top left, the arrow row's red vanes at the bottom left, the wind gauge at the top.
            Assert.True(Count(frame, 0, frame.Height * 3 / 4, frame.Width / 4, frame.Height, c => c.R < 0.35f && c.G > 0.75f && c.B > 0.8f) > 20, "No cyan score at the top left.");
            Assert.True(Count(frame, 0, 0, frame.Width / 3, frame.Height / 5, c => c.R > 0.8f && c.G < 0.4f && c.B < 0.4f) > 20, "No arrows in the row at the bottom left.");
            Assert.True(Count(frame, frame.Width / 3, frame.Height * 4 / 5, frame.Width * 2 / 3, frame.Height, c => c.R < 0.5f && c.G < 0.5f && c.B < 0.5f) > 2000, "No dark wind gauge at the top.");
        }
        finally
        {
            Host.InputScript = null;
            Host.RemoveOverlay(ui);
        }
    }
}
