namespace Fletchwood.Engine;

/// <summary>The places in a frame where an engine service (UI events, physics, audio) runs.</summary>
public enum FramePhase
{
    /// <summary>Right after the input is read, before the fixed steps: pointer and click delivery.</summary>
    Input,

    /// <summary>Inside each fixed step, after FixedUpdate: the physics step and its callbacks.</summary>
    FixedStep,

    /// <summary>After LateUpdate: layout, audio and everything that reads the frame's final state.</summary>
    Late,
}

/// <summary>An engine service the loop ticks at one phase of every frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Runs the service; <paramref name="deltaTime"/> is the scaled frame time, or the fixed step.</summary>
    void Tick(float deltaTime);
}
