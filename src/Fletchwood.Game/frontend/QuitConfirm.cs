namespace Fletchwood.Game;

/// <summary>
/// The main menu's quit: its button asks first, in a pop-up whose "quit" ends the game (the progress is saved as
/// it goes) and whose "keep playing", close button or back key closes the pop-up.
/// </summary>
public sealed class QuitConfirm : Component
{
    public CanvasGroup canvasGroup = null!;

    private Transform Body => Transform.GetChild(0);

    public void Ask()
    {
        canvasGroup.SetVisible(true);
        AudioManager.popWindowAudio();
        PopUp.Grow(Body);
    }

    public void Stay() => PopUp.Shrink(Body, () =>
    {
        AudioManager.popWindowAudio();
        canvasGroup.SetVisible(false);
    });

    public void Quit() => Application.Quit();
}
