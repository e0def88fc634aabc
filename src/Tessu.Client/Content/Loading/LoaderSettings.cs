/*
 * Names the loader's choices, some of which ResourceManager and BundleRequest test while opening
 * packages; members get their byte values from their order, so inserting or moving one changes
 * what a stored number means.
 */
namespace Tessu.Content;

// The switches of the content loader, as the server settings file numbers them.
public enum LoadBundleMode : byte { LOAD_ALWAYS, LOAD_WHEN_MISSING }

public enum LoadBundleFile : byte { SYNCHRONOUS, ASYNCHRONOUS, JOB_SYSTEM }

public enum LoadBundleMemory : byte { SYNCHRONOUS, ASYNCHRONOUS }

/// <summary>
/// SKIP completes a package without preloading its assets.
/// </summary>
public enum LoadBundleResource : byte { SYNCHRONOUS, ASYNCHRONOUS, SKIP }

public enum CheckBundleUpdate : byte { SYNCHRONOUS, ASYNCHRONOUS, SKIP }

public enum UpdateAvatarAfterDraw : byte { DISABLE, ENABLE }

public enum FreeMemoryAfterDraw : byte { DISABLE, ENABLE }

public enum ReuseArrayEncrypt : byte { DISABLE, ENABLE }

public enum ReuseArrayPacking : byte { DISABLE, ENABLE }

public enum UseGarbageCollector : byte { DISABLE, ENABLE }
