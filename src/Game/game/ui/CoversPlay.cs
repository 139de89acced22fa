using Sleighbound.Engine.Core;

/// <summary>Marks a screen that lies over the play: while it is up, the scene's <see cref="InLevelControls"/> are hidden.</summary>
public sealed class CoversPlay : Component
{
    protected override void OnEnabled() => Controls()?.cover(Owner);

    protected override void OnDisabled() => Controls()?.uncover(Owner);

    private InLevelControls? Controls() => Runtime.FindComponent<InLevelControls>(includeInactive: true);
}
