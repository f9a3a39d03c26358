namespace Fletchwood.Game;

/// <summary>One place where a text leaves a record's form (<see cref="RecordForm"/>).</summary>
/// <param name="Item">The place in the outermost list the fault lies in, or −1 outside any list.</param>
/// <param name="Fault">The member (a dotted path below the list's item) and why.</param>
public readonly record struct FormFault(int Item, DataFault Fault);
