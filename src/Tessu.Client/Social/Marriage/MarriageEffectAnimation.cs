/*
 * Loads a couple's effect and ties it to both partners with a position constraint. Create splits
 * the effect id for the base class, LoadResourceComplete sets up the constraint and asks each
 * player to report its loaded unit, and Follow adds that unit's ground group as a source. Both
 * later steps check the couple again, since it can change while loading goes on.
 */
namespace Tessu.Social;

/// <summary>A couple's effect. Once loaded it stands between the two partners' feet and follows them.</summary>
public sealed class MarriageEffectAnimation : EffectAnimation
{
    private const float SourceWeight = 1;
    private const int BothPartners = 2;

    private MarriageEffectAnimation(int resourceId, int animationId, MarriageEffectManager.CoupleData coupleData)
        : base(resourceId, animationId) => this.coupleData = coupleData;

    public MarriageEffectManager.CoupleData coupleData { get; }

    public static MarriageEffectAnimation Create(int effectID, MarriageEffectManager.CoupleData coupleData)
    {
        // An effect id of 7000015 gives resource 7000000 and animation 15.
        var (resource, animation) = MarriageEffectManager.SplitEffectId(effectID);
        return new MarriageEffectAnimation(resource, animation, coupleData);
    }

    protected override void LoadResourceComplete(ObjectTemplate? resource)
    {
        try
        {
            base.LoadResourceComplete(resource);
            if (destroyed || !coupleData.IsExistMarriageEffect() || instanceTransform is not { } effect)
            {
                return;
            }

            if (effect.Children.FirstOrDefault()?.GetComponent<ParticleEmitter>() is { } particles && meshRenderer is { } mesh)
            {
                (particles.SortingLayer, particles.SortingOrder) = (mesh.SortingLayer, mesh.SortingOrder);
            }

            // The position the effect has after loading is kept as its offset from the partners,
            // and its Z is left alone.
            var constraint = effect.GetComponent<PositionConstraint>() ?? effect.AddComponent<PositionConstraint>();
            (constraint.locked, constraint.translationOffset) = (true, effect.LocalPosition);
            constraint.translationAxis = PositionConstraint.Axis.X | PositionConstraint.Axis.Y;
            coupleData.husbandPlayer?.AddLoadUnitComplete(unit => Follow(constraint, unit));
            coupleData.wifePlayer?.AddLoadUnitComplete(unit => Follow(constraint, unit));
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }

    private void Follow(PositionConstraint constraint, Unit unit)
    {
        if (destroyed || constraint.IsDestroyed || !coupleData.IsExistMarriageEffect() || unit.Main is not { } main)
        {
            return;
        }

        constraint.AddSource(main.GetGroundGroup(), SourceWeight);
        // After the first unit the count is 1 and the constraint stays off; after the second it is
        // 2, and equal weights put the effect halfway: X 2 and X 4 give 3, plus the offset.
        constraint.constraintActive = constraint.sourceCount == BothPartners;
    }
}
