namespace Pelunor.Engine.Scene;

/// <summary>A behaviour that is attached to a node and lives as long as it does.</summary>
public abstract class Component : Behaviour
{
    public Node Node
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
        internal set;
    }
}
