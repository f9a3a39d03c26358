namespace Fletchwood.Game;

/// <summary>One rule a record breaks: the field it lies in (empty for the record as a whole), and why.</summary>
public sealed record DataFault(string Field, Words Why);
