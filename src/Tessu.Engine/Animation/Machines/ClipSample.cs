namespace Tessu.Engine.Animation;

/// <summary>A clip as a layer plays it now: its progress from 0 to 1, and its share of the layer.</summary>
public readonly record struct ClipSample(AnimationClip Clip, float Progress, float Weight);
