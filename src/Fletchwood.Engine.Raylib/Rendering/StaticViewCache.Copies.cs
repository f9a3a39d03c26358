using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

// The copies of a still view: the view as drawn from its faces, and that copy with the UI's layer laid into it.
internal sealed partial class StaticViewCache
{
    // Draws the view from its faces, with their true depth everywhere, into a copy of the viewport's size; false
    // (the view then goes on from its faces) when no copy can be made on this GL.
    private bool TryCopy(Pictures pictures, int visible, Camera camera, (int X, int Y, int Width, int Height) viewport)
    {
        try
        {
            if (pictures.Copy is not { } copy || copy.Width != viewport.Width || copy.Height != viewport.Height)
            {
                pictures.Copy?.Dispose();
                pictures.Copy = null;
                pictures.Copy = copy = new PictureTarget(viewport.Width, viewport.Height);
            }
            using (new KeptFramebuffer())
            {
                Rlgl.EnableFramebuffer(copy.Framebuffer);
                Rlgl.Viewport(0, 0, viewport.Width, viewport.Height);
                // Alpha 0 where nothing is taken, so that the sky still shows there when the copy is laid over.
                Rlgl.ClearColor(0, 0, 0, 0);
                Rlgl.ClearScreenBuffers();
                PaintFaces(pictures, visible, camera, trueDepth: true);
                Rlgl.DrawRenderBatchActive();
            }
            Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            return true;
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning($"Camera '{camera.Name}' draws its still view from its faces every frame: {e.Message}");
            pictures.CopyFailed = true;
            return false;
        }
    }

    /// <summary>
    /// Before anything of the frame is drawn, brings the UI taken into still views up to date with the layer, for the
    /// views that stand as they did: switching targets once the frame's drawing has begun costs a software renderer
    /// a pass over the whole frame.
    /// </summary>
    public void RefoldStillViews(UIFold ui, int width, int height)
    {
        foreach ((Camera camera, Pictures pictures) in _pictures)
        {
            var key = new ViewKey(pictures.Version, camera.Transform.Rotation, camera.FieldOfView, width, height);
            if (pictures.Folded is not null && pictures.Copy is not null && key == pictures.CopyKey && pictures.FoldedFor.Copy == key && pictures.FoldedFor.Layer != ui.Version &&
                ui.Layer.Width == width && ui.Layer.Height == height)
            {
                TryFold(pictures, ui, camera, (0, 0, width, height));
            }
        }
    }

    // Brings the copy with the UI laid into it up to date with the copy and the layer: only where the layer changed,
    // when it was up to date with the layer's previous picture. False when no such copy can be made on this GL.
    private bool TryFold(Pictures pictures, UIFold ui, Camera camera, (int X, int Y, int Width, int Height) viewport)
    {
        PictureTarget copy = pictures.Copy!;
        try
        {
            if (pictures.Folded is not { } folded || folded.Width != copy.Width || folded.Height != copy.Height)
            {
                pictures.Folded?.Dispose();
                pictures.Folded = null;
                pictures.Folded = folded = new PictureTarget(copy.Width, copy.Height, withDepth: false, smooth: false);
                pictures.FoldedFor = default;
            }
            (ViewKey Copy, int Layer) wanted = (pictures.CopyKey, ui.Version);
            if (pictures.FoldedFor == wanted)
            {
                return true;
            }
            bool partly = pictures.FoldedFor == (pictures.CopyKey, ui.Version - 1) && ui.LastChange is not null;
            using (new KeptFramebuffer())
            {
                Rlgl.EnableFramebuffer(folded.Framebuffer);
                Rlgl.Viewport(0, 0, folded.Width, folded.Height);
                if (partly)
                {
                    Rlgl.EnableScissorTest();
                    IReadOnlyList<PixelRect> changed = ui.LastChange!;
                    for (int r = 0; r < changed.Count; r++)
                    {
                        PixelRect rect = changed[r];
                        // The layer's rectangles count from the top left; GL's scissor from the bottom left.
                        Rlgl.Scissor(rect.X, folded.Height - rect.Y - rect.Height, rect.Width, rect.Height);
                        _copyPainter!.Fold(copy, ui.Layer);
                    }
                    Rlgl.DisableScissorTest();
                }
                else
                {
                    _copyPainter!.Fold(copy, ui.Layer);
                }
                Rlgl.DrawRenderBatchActive();
            }
            Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            pictures.FoldedFor = wanted;
            return true;
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning($"Camera '{camera.Name}' lays the UI over its still view every frame: {e.Message}");
            pictures.FoldFailed = true;
            return false;
        }
    }
}
