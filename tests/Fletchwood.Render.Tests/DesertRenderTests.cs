using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// The desert's first level as a player sees it: the aim down the lane over warm sand under a blue sky, the chase
/// of the arrow over the dunes, and the close view of its hit. Each leaves its picture in the render folder.
/// </summary>
public sealed class DesertRenderTests : RenderTest
{
    [Fact]
    public void The_aim_the_chase_and_the_close_view_show_the_desert_and_the_hit()
    {
        UIPainter ui = RenderWindow.Painter;
        Host.AddOverlay(ui);
        try
        {
            var level = new LevelAim(Host);
            level.PlayTo(region: 3);
            Camera camera = GameObject.Find(LevelSceneBuilder.CameraName)!.GetComponent<Camera>()!;
            Transform marker = GameObject.Find(TargetTemplates.MarkerName)!.Transform;

            CapturedFrame aim = Save(Host.Capture(), "aim");
            Vector3 centre = camera.WorldToScreenPoint(marker.Position);
            Assert.InRange(centre.X, aim.Width * 0.45f, aim.Width * 0.55f);
            Color gold = PixelAt(aim, camera, marker.Position + Vec3.Up * 0.2f);
            Assert.True(gold.R > 0.65f && gold.G > 0.5f && gold.B < 0.45f, $"The target's centre should be gold but the pixel is {gold}.");
            // Below the target's foot the sand is warm; high above it the sky is blue.
            Color sand = PixelAt(aim, camera, marker.Position + camera.Transform.Right * 6f - Vec3.Up * 3f);
            Assert.True(sand.R > sand.B + 0.2f && sand.G > sand.B + 0.1f, $"The ground should be sand but the pixel is {sand}.");
            Color sky = aim.GetPixel(aim.Width * 3 / 4, aim.Height - 30);
            Assert.True(sky.B > sky.R + 0.15f, $"The sky should be blue but the pixel is {sky}.");

            // The chase: the camera rides behind the arrow, whose warm trail runs into the middle of the view.
            float flight = level.ShootAtTheBullsEye();
            level.Step((int)(flight * 0.6f * 60f));
            CapturedFrame chase = Save(Host.Capture(), "chase");
            Transform arrow = EngineObject.FindObjectOfType<Arrow>()!.Transform;
            Vector3 onScreen = camera.WorldToScreenPoint(arrow.Position);
            Assert.InRange(onScreen.X, chase.Width * 0.2f, chase.Width * 0.8f);
            Assert.InRange(onScreen.Y, chase.Height * 0.2f, chase.Height * 0.8f);
            Color under = chase.GetPixel(chase.Width / 2, chase.Height / 6);
            Assert.True(under.R > under.B + 0.2f, $"The chase should run over sand but the pixel under it is {under}.");

            // The close view: the face fills the middle of the screen, the arrow in its gold.
            level.Step((int)((1.9f - flight * 0.6f) * 60f));
            CapturedFrame close = Save(Host.Capture(), "close");
            Assert.True(PlayManager.Instance.scoreTotal > 0, "the shot scored");
            Color middle = PixelAt(close, camera, marker.Position + Vec3.Up * 0.3f);
            Assert.True(middle.R > 0.65f && middle.G > 0.5f && middle.B < 0.45f, $"The close view's middle should be gold but the pixel is {middle}.");
            Vector3 face = camera.WorldToScreenPoint(marker.Position);
            Assert.InRange(face.X, close.Width * 0.35f, close.Width * 0.65f);
        }
        finally
        {
            Host.InputScript = null;
            Host.RemoveOverlay(ui);
        }
    }

    private static CapturedFrame Save(CapturedFrame frame, string view)
    {
        frame.SavePng(Path.Combine(UIRenderer.OutputFolder, $"Desert-{view}.png"));
        return frame;
    }
}
