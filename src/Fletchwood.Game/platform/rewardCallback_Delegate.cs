namespace Fletchwood.Game;

/// <summary>What to run when a rewarded video has been watched to the end.</summary>
public delegate void rewardCallback_Delegate();
