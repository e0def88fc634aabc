/*
 * Plays AppearAnim on a white card over black in a headless host and judges it by captured pixels:
 * the centre tells how far it has faded in, a point near the corner how far it has grown. Look
 * advances the host before it captures, so the three looks fall at 0.05, 0.1 and 0.3 seconds.
 */
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using static Tessu.UI.Kit;

namespace Tessu.Client.Tests.Core;

public sealed class AppearAnimTests
{
    [Fact]
    public void A_popped_in_rectangle_grows_and_fades_in_over_a_fifth_of_a_second_as_drawn()
    {
        using var host = new HeadlessHost(400, 400);
        var card = Box(Color.White, 0).Size(200, 200).Also(out CanvasGroup group);
        Canvas.Create("Pop").Holding(Overlay(Box(Color.Black, 0), card));
        group.Alpha = 0;
        host.Step();
        // Measured before the animation starts, while the card has its full size.
        var rest = card.Rect.ScreenRect;
        var centre = ((int)(rest.X + (rest.Width / 2)), (int)(rest.Y + (rest.Height / 2)));
        // For a card scaled about its centre, this point is covered only from a scale of 0.92 on,
        // since 0.46 / 0.5 = 0.92.
        var rim = ((int)(rest.X + (rest.Width * 0.96f)), (int)(rest.Y + (rest.Height * 0.96f)));

        card.Rect.AppearAnim();
        var early = Look(0.05);
        var later = Look(0.05);
        var done = Look(0.2);

        // Brighter at each frame as it fades in; its rim is reached only as it grows to its full size.
        Assert.True(early.Centre + 30 < later.Centre && later.Centre + 30 < done.Centre, $"Centre drawn {early.Centre}, {later.Centre}, {done.Centre}");
        Assert.True(early.Rim < 10 && done.Rim > 240, $"Rim drawn {early.Rim}, {later.Rim}, {done.Rim}");
        Assert.Equal((1, 1), (group.Alpha, card.Rect.LocalScale.X));

        (int Centre, int Rim) Look(double after)
        {
            host.Run(after);
            var picture = host.Capture();
            var look = (picture.GetPixel(centre.Item1, centre.Item2).R, picture.GetPixel(rim.Item1, rim.Item2).R);
            picture.Destroy();
            return look;
        }
    }
}
