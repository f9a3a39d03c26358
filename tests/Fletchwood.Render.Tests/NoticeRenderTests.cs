/*
 * Builds a small scene holding only a backdrop and the two notices, then triggers both by event
 * and counts their coloured pixels in one picture.
 */
namespace Fletchwood.Render.Tests;

/// <summary>The notices the level scenes share with the menu: the score pop-up and the toast.</summary>
public sealed class NoticeRenderTests
{
    private sealed class NoticeScene : SceneBuilder
    {
        public override string SceneName => "Notices";

        /// <summary>
        /// As an iterator, this runs only while the host enumerates it; the canvas and both widgets
        /// exist by the time it yields.
        /// </summary>
        public override IEnumerable<float> Build()
        {
            Canvas canvas = UIKit.CreateCanvas();
            Image sky = UIKit.Picture(canvas.Transform, "Sky", UISprites.Instance.Backdrop, Vector2.Zero, Vector2.Zero);
            sky.RectTransform.Stretch();
            // Lets the backdrop fill the stretched rectangle whatever its own proportions.
            sky.PreserveAspect = false;
            NoticeWidgets.ScorePopup(canvas.Transform, english: true);
            NoticeWidgets.Toast(canvas.Transform);
            yield return 1f;
        }
    }

    [Fact]
    public void A_bulls_eye_rises_in_gold_over_the_view_and_the_toast_reads_at_the_bottom()
    {
        using HeadlessHost host = UIRenderer.Host(1280, 720);
        host.Register("Notices", () => new NoticeScene());
        host.Load("Notices");
        host.Step();
        // Sent after the scene has loaded and run a frame, so the widgets are there to receive it;
        // twelve more frames bring the notices into view.
        EventCenter.Broadcast(EventType.ScoreShow, 11);
        EventCenter.Broadcast(EventType.TipPanel, "Not enough ticket.");
        host.Step(12);
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, "Notices-score-and-toast.png"));

        Rect score = GameObject.Find("Score11")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(score, p => p.R > 220 && p.G > 160 && p.B < 90) > 400, "gold digits of the bull's-eye");
        Rect toast = GameObject.Find("Toast")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(toast, p => p.R > 240 && p.G > 240 && p.B > 240) > 300, "white letters on the toast");
    }
}
