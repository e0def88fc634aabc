/*
 * Draws the two vent monsters as rigs of vector parts and gives them their animations. Dancer and
 * Spider both lay down a body bone with a head bone hanging from it, paint one part on each, and
 * then hand the rig to Crawler for the clips they share. Crawler addresses the bones by name, so a
 * rig passed to it needs both. VentContent packs the finished rigs as monsters.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Maps;

namespace Tessu.Sandbox.Horror;

/// <summary>What crawls in the school's ducts: a pale dancer on all fours, and a spider as big as a dog.</summary>
public static class VentMonsterRigs
{
    /// <summary>
    /// Serves as bone name and part name alike, and the clips find their bone by it.
    /// </summary>
    private const string Body = "body";
    private const string Head = "head";
    private static readonly Brush Ink = Brush.Stroke(Sketch.Ink, 3);

    public static Rig Dancer()
    {
        var skin = Color.Hex(0xD9D4CC);
        var dress = Color.Hex(0x3B2F4A);
        var rig = new Rig("monster_vent_dancer").Bone(Body).Bone(Head, Body, x: 22, y: 30);
        // Fill, limbs and outline are painted in that order, so the ink lies over the limbs where
        // they leave the dress. The first and last path are the same text and must be changed
        // together. The rectangle starts at x -40 because the rear limb ends at -36 and its stroke
        // is 6 wide.
        rig.Part(Body, Body, new Rect(-40, -4, 80, 48), paint => paint
            .Path("M -34 20 C -30 36 16 40 30 28 L 26 14 C 6 20 -22 16 -34 20 Z", dress)
            .Path("M -28 18 L -36 0 M -12 20 L -16 0 M 12 22 L 18 0 M 24 20 L 34 0", Brush.Stroke(skin, 6))
            .Path("M -34 20 C -30 36 16 40 30 28 L 26 14 C 6 20 -22 16 -34 20 Z", Ink));
        rig.Part(Head, Head, new Rect(-18, -22, 36, 40), paint => paint
            .Path("M -12 14 C -16 -4 -10 -20 2 -20 C 14 -20 18 -6 12 14 Z", Color.Hex(0x15121A))
            .Oval(new Rect(-8, -6, 18, 18), skin)
            .Circle(new Vector2(-2, 4), 2.5f, Color.Hex(0xE8323C)).Circle(new Vector2(6, 4), 2.5f, Color.Hex(0xE8323C))
            .Path("M -12 14 C -16 -4 -10 -20 2 -20 C 14 -20 18 -6 12 14 Z", Ink));
        Crawler(rig, 4);

        // Her blink: she thins away to nothing and stays gone a while, then comes back out of the dark.
        rig.Clip("fade_out", 1.5f).Fade(Body, Keys.Through(1, 0, 0, 0, 0, 0)).Fade(Head, Keys.Through(1, 0, 0, 0, 0, 0));
        // Ends at full opacity on both bones, since fade_out leaves both at 0.
        rig.Clip("fade_in", 0.6f).Fade(Body, Keys.Through(0, 1)).Fade(Head, Keys.Through(0, 1));
        return rig;
    }

    public static Rig Spider()
    {
        var shell = Color.Hex(0x2A2230);
        var rig = new Rig("monster_vent_spider").Bone(Body).Bone(Head, Body, x: 20, y: 16);
        rig.Part(Body, Body, new Rect(-46, -4, 92, 40), paint =>
        {
            // Legs come before the shell so that it covers their upper ends. For x = -26 the curve
            // starts at (-26, 16), bends towards (-40, 34) and ends at (-46, 0), right on the
            // rectangle's left edge.
            foreach (var x in (float[])[-26, -10, 8, 24])
            {
                paint.Path($"M {x} 16 Q {x - 14} 34 {x - 20} 0", Brush.Stroke(Sketch.Ink, 4));
            }

            paint.Oval(new Rect(-30, 6, 44, 28), shell).Oval(new Rect(-30, 6, 44, 28), Ink)
                .Path("M -20 22 L -4 26 L -18 14", Brush.Stroke(Color.Hex(0xB8324A), 3));
        });
        rig.Part(Head, Head, new Rect(-14, -12, 28, 24), paint => paint
            .Oval(new Rect(-12, -10, 24, 20), shell).Oval(new Rect(-12, -10, 24, 20), Ink)
            .Circle(new Vector2(-3, 3), 2.5f, Color.Hex(0xF24B4B)).Circle(new Vector2(4, 3), 2.5f, Color.Hex(0xF24B4B))
            .Circle(new Vector2(0, -2), 1.8f, Color.Hex(0xF24B4B)));
        Crawler(rig, 3);
        return rig;
    }

    /// <summary>Creeps, scuttles, rears back to strike, and flinches from the light.</summary>
    private static void Crawler(Rig rig, float bob)
    {
        // The bob sets how high the body moves: the dancer's 4 gives 2 here, 4 in the walk and 6
        // in the run; the spider's 3 gives 1.5, 3 and 4.5.
        rig.Loop("idle", 1.6f).Move(Body, y: Keys.Wave(bob / 2)).Turn(Head, Keys.Wave(6));
        rig.Loop("walk", 0.5f).Move(Body, y: Keys.Through(0, bob, 0)).Turn(Body, Keys.Through(0, -3, 0));
        // The turn starts and ends at -3, not 0, which keeps the body tilted throughout while the
        // loop still closes without a jump.
        rig.Loop("run", 0.3f).Move(Body, y: Keys.Through(0, bob * 1.5f, 0)).Turn(Body, Keys.Through(-3, -6, -3));
        // The head sits at positive x, so the body draws back to -10, lunges to 24 and returns to
        // 0.
        rig.Clip("attack", 0.5f).Move(Body, x: Keys.Through(0, -10, 24, 0), y: Keys.Through(0, 10, 4, 0))
            .Turn(Head, Keys.Through(0, 20, -10, 0)).HoldOtherBones();
        rig.Clip("hit", 0.4f).Move(Body, x: Keys.Through(0, -14, 0)).Tint(Body, Keys.Through(1, 1, 1), Keys.Through(1, 0.6f, 1), Keys.Through(1, 1.2f, 1));
        // The last scale key is 0.5 in height, so the clip ends with the body flattened, not
        // restored.
        rig.Clip("ko", 0.6f).Move(Body, y: Keys.Through(0, 6, 0)).Scale(Body, Keys.Through(1, 1, 1), Keys.Through(1, 1, 0.5f));
    }
}
