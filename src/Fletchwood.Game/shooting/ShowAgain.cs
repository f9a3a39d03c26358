namespace Fletchwood.Game;

/// <summary>Pop-ups that play their own short animation each time they are shown.</summary>
public static class ShowAgain
{
    /// <summary>Shows <paramref name="popUp"/> and plays its animation, if it has one, from the start.</summary>
    public static void Show(GameObject popUp)
    {
        popUp.SetActive(true);
        if (popUp.GetComponent<Animator>() is { Controller.DefaultState: string first } animator)
        {
            animator.Play(first);
        }
    }
}
