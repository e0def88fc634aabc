/*
 * Plays short scripts of steps against one decoration that starts without an object.
 * IAddLoadComplete takes a request, Place gives the gate its object, and DispatchLoadUnitComplete
 * announces the load that releases a waiting request. The callbacks write their names to ran, so
 * its content shows which requests ran and in what order.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Maps;
using Tessu.Units;

namespace Tessu.Client.Tests.Objects;

/// <summary>What is asked of a decoration before its object has loaded waits for it, one request at a time.</summary>
public sealed class DeferredAnimationTests : SettingsRig
{
    private readonly List<string> ran = [];
    private readonly Decoration gate = new(700070, 1, null, false);

    public override void Dispose()
    {
        Extension.DestroyAll();
        Decoration.DestroyAll();
        base.Dispose();
    }

    /// <summary>
    /// In the first case b replaces a, so the load runs only b. In the second the object is already
    /// placed, yet a still waits and is replaced, because placing alone does not count as loaded.
    /// </summary>
    [Theory]
    [InlineData("ask a, ask b, load", "b")]
    [InlineData("ask a, place, ask b, load", "b")]
    [InlineData("load, ask a, ask b", "a b")]
    [InlineData("ask a, forget, load", "")]
    [InlineData("gone, ask a, load", "")]
    public void Only_the_latest_request_waits_and_a_loaded_gate_answers_at_once(string steps, string expected)
    {
        foreach (string step in steps.Split(", "))
        {
            switch (step.Split(' '))
            {
                case ["ask", var name]:
                    Extension.IAddLoadComplete(gate, _ => ran.Add(name));
                    break;
                case ["place"]:
                    Place();
                    break;
                case ["load"]:
                    Place();
                    gate.DispatchLoadUnitComplete();
                    break;
                case ["forget"]:
                    Extension.DestroyAll();
                    break;
                // The request comes after the gate is destroyed, so even a later load announcement
                // must run nothing.
                case ["gone"]:
                    gate.Destroy();
                    break;
            }
        }

        Assert.Equal(expected, string.Join(' ', ran));
    }

    private void Place()
    {
        // The load step places the object too, so after an earlier place step the existing one is
        // kept.
        if (gate.Main is null)
        {
            gate.ReloadController(MyIsometricTransform.InitIsometricTransform(null, new SceneObject(), null, Vector3.Zero, Vector3.One, 45).SceneObject);
        }
    }
}
