using Tessu.Engine.Platform;
using Tessu.Media;

namespace Tessu.Client.Tests.Media;

public sealed class ScreenShotTests
{
    [Fact]
    public void Pictures_of_the_same_second_each_get_a_file_of_their_own()
    {
        using var host = new HeadlessHost();
        List<string> taken = [];
        for (var picture = 0; picture < 3; picture++)
        {
            var path = ScreenShot.GetFilePath();
            File.WriteAllBytes(path, [1]);
            taken.Add(Path.GetFileName(path));
        }

        var stem = Path.GetFileNameWithoutExtension(taken[0]);
        Assert.Equal([$"{stem}.png", $"{stem} (2).png", $"{stem} (3).png"], taken);
    }
}
