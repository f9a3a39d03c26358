namespace Fletchwood.Game;

/// <summary>The turn the target models make toward the player's rig when they are created.</summary>
public static class PlayerFacing
{
    /// <summary>Points <paramref name="model"/>'s forward axis at the object named "Player", then turns it by <paramref name="tilt"/> in its own frame.</summary>
    public static void Turn(Transform model, Vector3 tilt)
    {
        if (GameObject.Find("Player") is not { } player)
        {
            return;
        }
        Vector3 toPlayer = player.Transform.Position - model.Position;
        if (toPlayer.LengthSquared() > 1e-6f)
        {
            model.Rotation = Quat.LookRotation(toPlayer);
        }
        model.Rotate(tilt);
    }
}
