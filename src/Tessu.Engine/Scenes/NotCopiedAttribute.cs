namespace Tessu.Engine.Scenes;

/// <summary>Marks a component's field as working state that a copy of the tree must build for itself.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
