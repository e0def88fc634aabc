using Tessu.Engine.Rendering;
using Tessu.Engine.UI;

namespace Tessu.Engine.Particles;

/// <summary>Draws the emitters on and below its object as part of the interface. The pointer goes through it.</summary>
public sealed class ParticleGraphic : Graphic
{
    public ParticleGraphic() => CatchesPointer = false;

    /// <summary>Starts every emitter afresh.</summary>
    public void Play() => SceneObject.GetComponentsInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());

    /// <summary>Stops every emitter; what is out lives on.</summary>
    public void Stop() => SceneObject.GetComponentsInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (!Matrix3x2.Invert(SceneObject.LocalToWorld2D, out var toLocal))
        {
            return;
        }

        var own = list.Transform;
        using var emitters = ScratchList<ParticleEmitter>.Rent();
        SceneObject.CollectComponents(emitters.Items);
        foreach (var emitter in emitters.Items)
        {
            list.Transform = emitter.SceneObject.LocalToWorld2D * toLocal * own;
            emitter.Draw(list, Color * tint);
        }

        list.Transform = own;
    }
}
