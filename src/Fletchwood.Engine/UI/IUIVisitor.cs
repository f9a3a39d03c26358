namespace Fletchwood.Engine;

/// <summary>Told about each active object of a canvas in drawing order, with what it inherits.</summary>
internal interface IUIVisitor
{
    void Visit(GameObject go, in UINodeState state);
}
