namespace Tessu.Skills;

/// <summary>Handlers that show the same: their exact names, and the steps that each runs in order. No steps is a handler that does nothing.</summary>
public sealed record MonsterEffectRow(IReadOnlyList<string> Names, MonsterEffectHandler[] Steps);
