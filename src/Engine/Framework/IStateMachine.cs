namespace LastBasement.Engine.Framework;

/// <summary>What the registry needs of a machine, whatever its owner type.</summary>
internal interface IStateMachine
{
    string Name { get; }

    bool IsDestroyed { get; }

    bool OwnerExists { get; }

    void Tick();

    void MarkDestroyed();
}
