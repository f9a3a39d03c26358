namespace Fletchwood.Bench;

/// <summary>A measured situation of the game or the engine.</summary>
public interface IScenario
{
    string Name { get; }

    /// <summary>Runs the measurement and prints its figures; returns the process exit code.</summary>
    int Run(string[] args);
}
