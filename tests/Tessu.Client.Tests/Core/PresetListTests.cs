/*
 * Writes two presets to setting lines and reads them into a second list, so an empty preset, a
 * name with a comma and a percent sign, and a number beyond 32 bits must all survive the text
 * form.
 */
using Tessu.Core;

namespace Tessu.Client.Tests.Core;

public sealed class PresetListTests
{
    [Fact]
    public void Presets_read_back_as_they_were_saved_an_empty_one_and_an_awkward_name_included()
    {
        var saved = new PresetList("Preset");
        saved.Set("Empty", []);
        saved.Set("Fishing, 100%", [7, 12_000_000_000]);
        var lines = new SettingLines([]);
        saved.WriteTo(lines);

        var read = new PresetList("Preset");
        read.ReadFrom(new SettingLines(lines.All));
        Assert.Equal(["Empty", "Fishing, 100%"], read.Names);
        Assert.Empty(read.Get("Empty"));
        Assert.Equal([7, 12_000_000_000], read.Get("Fishing, 100%"));
    }
}
