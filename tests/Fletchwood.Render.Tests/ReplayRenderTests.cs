using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>A replay frame as the window shows it: the arrow beside the camera, the target ahead, the banner over the view, in both languages.</summary>
public sealed class ReplayRenderTests : RenderTest
{
    [Theory]
    [InlineData("TestSceneReplay")]
    [InlineData("TestSceneReplayZh")]
    public void The_replay_shows_the_arrow_in_flight_and_the_target_ahead_under_its_banner(string scene)
    {
        UIPainter ui = RenderWindow.Painter;
        Host.AddOverlay(ui);
        try
        {
            // The first frames start the game's state and open the scene again; then the replay runs a little.
            CapturedFrame frame = RenderScene(scene, frames: 24);
            frame.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));
            ShotReplay replay = ShotReplay.Instance!;
            Assert.True(replay.Playing, "the replay is playing");
            Camera view = replay.view;
            Assert.True(view.Enabled && Camera.Main == view, "the picture is the replay camera's");

            // The arrow flies beside the camera, in the left part of the view; the bull's-eye's gold lies ahead.
            Transform arrow = EngineObject.FindObjectsOfType<Transform>().First(t => t.Name == "Arrow" && t.Parent is null);
            Vector3 onScreen = view.WorldToScreenPoint(arrow.Position);
            Assert.True(onScreen.Z > 0f && onScreen.X > 0f && onScreen.X < frame.Width && onScreen.Y > 0f && onScreen.Y < frame.Height, $"the arrow is off the view at {onScreen}");
            Transform marker = GameObject.Find(TargetTemplates.MarkerName)!.Transform;
            Color gold = PixelAt(frame, view, marker.Position + Vec3.Up * 0.05f);
            Assert.True(gold.R > 0.65f && gold.G > 0.5f && gold.B < 0.45f, $"the target's centre should be gold but the pixel is {gold}");

            // The banner: dark bands across the top and the foot, the word in light letters at the top left.
            Assert.True(Count(frame, 0, frame.Height - 60, frame.Width, frame.Height, c => c.R + c.G + c.B < 0.45f) > frame.Width * 50, "no dark band at the top");
            Assert.True(Count(frame, 0, 0, frame.Width, 60, c => c.R + c.G + c.B < 0.45f) > frame.Width * 50, "no dark band at the foot");
            Assert.True(Count(frame, 60, frame.Height - 70, 300, frame.Height - 10, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f) > 150, "no word in the band");
        }
        finally
        {
            Host.RemoveOverlay(ui);
        }
    }
}
