namespace Tessu.Core;

/// <summary>Marks an object as a decoration that can be selected.</summary>
public sealed class NewSelectDecoration : Component;

/// <summary>Marks an object as a decoration that can be selected.</summary>
public sealed class SelectDecoration : Component;

/// <summary>Marks an object as a texture that can be selected.</summary>
public sealed class SelectTexture : Component;
