/*
 * Compares the names in the code with the sample content and fails with a list of what is missing.
 * Names come from two sources: reflection over constants, and regular expressions over the source
 * text, which also find literals written straight into a call. Text ids are checked against
 * LanguageContent.Texts, sounds and packages against files on disk, and enumeration words by
 * showing them in each language. The constructor installs the sample content first, because the
 * file checks look there. The collectors are mostly lazy queries that run when Gaps turns them
 * into a list.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tessu.Client.Tests.Core;
using Tessu.Content;
using Tessu.Core;
using Tessu.Sandbox;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Core;
using Tessu.UI;

namespace Tessu.Client.Tests.Content;

/// <summary>
/// What the code names, the sample content has: wording in every language for each text id, and each sound and package. The names
/// are collected from the code itself, so a new feature is covered as soon as it names something.
/// </summary>
public sealed partial class CompletenessTests : SettingsRig
{
    /// <summary>
    /// The order matters: NamedSounds and NamedPackages take Code[..1], which is the assembly that
    /// holds Language.
    /// </summary>
    private static readonly Assembly[] Code = [typeof(Language).Assembly, typeof(Workspace).Assembly];

    /// <summary>
    /// Folders below Workspace.Root that SourceFiles searches when its caller names none.
    /// </summary>
    private static readonly string[] SourceFolders = ["src", "tools"];

    public CompletenessTests() => SampleCache.Install(Host.Device.DataFolder);

    [Fact]
    public void Every_text_id_that_the_code_names_has_wording_in_all_three_languages()
    {
        // Groups the places by id, so an id used in several files is reported once with all of
        // them.
        var named = NamedTextIds().Concat(SourceTextIds()).ToLookup(name => name.Id, name => name.Where);
        // Two kinds of gap are joined: a named id without an entry, and an entry that is blank in
        // some language. The second looks at all entries, whether or not the code names them.
        var gaps = named.Where(ids => !LanguageContent.Texts.ContainsKey(ids.Key))
            .Select(ids => $"{ids.Key} ({string.Join(", ", ids.Distinct().Order())})")
            .Concat(LanguageContent.Texts.Where(text => Words.Languages.Any(language => text.Value.In(language).Trim() == ""))
                .Select(text => $"{text.Key} has an empty wording"));
        Gaps(gaps.Order());
    }

    [Fact]
    public void Every_word_that_an_enumeration_shows_is_written_in_all_three_languages()
    {
        List<string> gaps = [];
        foreach (var language in Words.Languages)
        {
            // The language must be set and the loaded texts reset before DisplayedWords runs.
            // AddRange enumerates it at once, so the words are read in this pass's language.
            Config.Language = language;
            Language.ResetLanguageData();
            gaps.AddRange(DisplayedWords().Where(shown => shown.Text.StartsWith(Language.MissingPrefix, StringComparison.Ordinal))
                .Select(shown => $"{language}: {shown.Where} is {shown.Text}"));
        }

        Gaps(gaps);
    }

    [Fact]
    public void No_window_shows_a_code_name_for_a_wording()
    {
        var captions = from file in SourceFiles("src")
                       from Match caption in CodeNameCaption().Matches(File.ReadAllText(file))
                       select $"{Path.GetFileName(file)}: {caption.Value}";
        // The wording is matched as a whole after trimming, and in these two languages. "OpenShop"
        // or "open_shop" is reported, "Open shop" is not.
        var wordings = from text in LanguageContent.Texts
                       from language in new[] { "english", "japanese" }
                       where CodeName().IsMatch(text.Value.In(language).Trim())
                       select $"{text.Key} in {language}: {text.Value.In(language)}";
        Gaps(captions.Concat(wordings).Order());
    }

    [Fact]
    public void Every_sound_and_package_that_the_code_names_is_in_the_sample_content()
    {
        // Sounds are named without a folder, so the package folder is put in front to give them
        // the same form as the package paths.
        var missing = NamedSounds().Select(sound => (sound.Where, Path: AudioManager.PackageFolder + sound.Name))
            .Concat(NamedPackages())
            .Where(name => !File.Exists(ResourceManager.GetResourceFilePath(name.Path)))
            .Select(name => $"{name.Path} ({name.Where})")
            .Distinct();
        Gaps(missing.Order());
    }

    /// <summary>
    /// The ids held by constants: every one of a class of text ids, and any other whose name says it is a text. A negative id stands
    /// for no text.
    /// </summary>
    private static IEnumerable<(int Id, string Where)> NamedTextIds() =>
        from type in Code.SelectMany(assembly => assembly.GetTypes())
        from field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
        where field.IsLiteral && field.FieldType == typeof(int) && (int)field.GetRawConstantValue()! >= 0
            && (type.Name.EndsWith("Texts", StringComparison.Ordinal) || TextName().IsMatch(field.Name))
        select ((int)field.GetRawConstantValue()!, $"{type.Name}.{field.Name}");

    /// <summary>Ids written where they are used, or held by a constant of the same file and handed to a text lookup or a popup.</summary>
    private static IEnumerable<(int Id, string Where)> SourceTextIds()
    {
        foreach (var file in SourceFiles())
        {
            var source = File.ReadAllText(file);
            // Two classes in one file may declare constants of the same name. Grouping keeps
            // ToDictionary from throwing on the duplicate, and the first value is used.
            var constants = ConstantId().Matches(source).GroupBy(found => found.Groups["name"].Value)
                .ToDictionary(same => same.Key, same => same.First().Groups["id"].Value);
            var lookups = TextLookup().Matches(source)
                .Select(call => call.Groups["id"].Success ? call.Groups["id"].Value : call.Groups["name"].Value);
            // Takes each identifier among the arguments, whatever it is. Those that are no integer
            // constant of this file drop out in the loop below.
            var popups = Popup().Matches(source)
                .SelectMany(call => Word().Matches(call.Groups["arguments"].Value).Select(word => word.Value));
            // A word that starts with a digit is an id already; any other is looked up and gives
            // null when unknown.
            foreach (var id in lookups.Concat(popups).Select(word => char.IsDigit(word[0]) ? word : constants.GetValueOrDefault(word)))
            {
                if (id is not null)
                {
                    // Constants may be written with digit separators: "1_200" becomes 1200.
                    yield return (int.Parse(id.Replace("_", "")), Path.GetFileName(file));
                }
            }
        }
    }

    /// <summary>
    /// The words and explanations of every value of every enumeration that can be shown, through the extensions that show them.
    /// </summary>
    private static IEnumerable<(string Where, string Text)> DisplayedWords()
    {
        // The names joined by "or" form one pattern, so the condition of a single enumeration
        // parameter applies to all six.
        var shows = typeof(Extension).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(method =>
            method.Name is "ToDisplayText" or "GenderToString" or "GetDescription" or "GetDisplayName" or "GetRoleDescription"
                or "GetDisplayText" && method.GetParameters() is [{ ParameterType.IsEnum: true }]);
        foreach (var show in shows)
        {
            var type = show.GetParameters()[0].ParameterType;
            foreach (var value in Enum.GetValues(type))
            {
                string? text;
                // Invoke wraps what the method throws. NotImplementedException is taken to mean
                // that the value has no wording and is skipped; other errors fail the test. The
                // result is yielded after the block because C# does not allow yield return inside
                // a try that has a catch.
                try
                {
                    text = (string?)show.Invoke(null, [value]);
                }
                catch (TargetInvocationException error) when (error.InnerException is NotImplementedException)
                {
                    continue;
                }

                // A null text becomes an empty string, so that the caller can test its prefix.
                yield return ($"{type.Name}.{value}", text ?? "");
            }
        }

        // The second argument of Range is a count, so this covers groups 1 to 7. They are plain
        // numbers, which the search for enumeration parameters above does not find.
        foreach (var group in Enumerable.Range(1, 7))
        {
            yield return ($"cooldown group {group}", Extension.GetCoolDownGroupDisplay(group));
        }
    }

    /// <summary>Sounds in constants whose names say so, names written where a sound is played, and literals named as sounds are.</summary>
    private static IEnumerable<(string Name, string Where)> NamedSounds() =>
        (from type in Code[..1].SelectMany(assembly => assembly.GetTypes())
         from field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
         where field.IsLiteral && field.FieldType == typeof(string) && SoundName().IsMatch(field.Name)
         select ((string)field.GetRawConstantValue()!, $"{type.Name}.{field.Name}"))
        .Concat(
            from file in SourceFiles("src")
            from Match call in LiteralSound().Matches(File.ReadAllText(file))
            select (call.Groups["name"].Value, Path.GetFileName(file)))
        .Concat(Enum.GetValues<AudioPanelManager.UIAudio>().Select(audio => (SoundOf(audio), $"UIAudio.{audio}"))
            .Where(sound => sound.Item1 is not null).Select(sound => (sound.Item1!, sound.Item2)));

    /// <summary>Whole package paths in constants, and in the calls that load one.</summary>
    private static IEnumerable<(string Where, string Path)> NamedPackages() =>
        (from type in Code[..1].SelectMany(assembly => assembly.GetTypes())
         from field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
         where field.IsLiteral && field.FieldType == typeof(string) && PackagePath().IsMatch((string)field.GetRawConstantValue()!)
         select ($"{type.Name}.{field.Name}", (string)field.GetRawConstantValue()!))
        .Concat(
            from file in SourceFiles("src")
            from Match call in LiteralPackage().Matches(File.ReadAllText(file))
            select (Path.GetFileName(file), call.Groups["path"].Value));

    private static void Gaps(IEnumerable<string> gaps)
    {
        // The query is run once here, so the count and the listed names come from the same pass.
        var list = gaps.ToList();
        Assert.True(list.Count == 0, $"{list.Count} missing:\n{string.Join('\n', list)}");
    }

    /// <summary>
    /// The method is private and found by its name, so renaming it breaks this at run time and not
    /// at compile time. A null result means no sound, and NamedSounds filters it out.
    /// </summary>
    private static string? SoundOf(AudioPanelManager.UIAudio audio) => (string?)typeof(AudioPanelManager)
        .GetMethod("SoundOf", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [audio]);

    /// <summary>
    /// Skips build output. The separators on both sides make it match a whole folder name, so a
    /// folder called "objects" would still be searched.
    /// </summary>
    private static IEnumerable<string> SourceFiles(params string[] folders) =>
        (folders.Length == 0 ? SourceFolders : folders).SelectMany(folder => Directory.EnumerateFiles(
            Path.Combine(Workspace.Root, folder), "*.cs", SearchOption.AllDirectories))
        .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            && !file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    /// <summary>
    /// Matches the end of a field name: "ShopTitle" counts as a text, "TitleColor" does not.
    /// </summary>
    [GeneratedRegex("(Text|Texts|Header|Title)$")]
    private static partial Regex TextName();

    /// <summary>
    /// Finds a number or a single name passed to a lookup, or to a named argument such as "title:
    /// 12". The closing comma or bracket is required, so an expression like "id + 1" is not taken.
    /// </summary>
    [GeneratedRegex(
        @"((Language\.(GetText|Format)|\.Says)\(|\b\w*([Tt]ext|[Hh]eader|[Tt]itle)\s*:)\s*((?<id>\d+)|(?<name>[A-Za-z_]\w*))\s*[,)]")]
    private static partial Regex TextLookup();

    /// <summary>
    /// The arguments run to the last closing bracket before the next semicolon, so nested calls and
    /// line breaks are included.
    /// </summary>
    [GeneratedRegex(@"Popup\w*Create\((?<arguments>[^;]*)\)")]
    private static partial Regex Popup();

    /// <summary>
    /// An identifier starts with a letter or an underscore, so plain numbers are not matched.
    /// </summary>
    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    /// <summary>
    /// Expects this exact spacing and no sign, so a negative constant is not collected.
    /// </summary>
    [GeneratedRegex(@"const int (?<name>\w+) = (?<id>[0-9_]+);")]
    private static partial Regex ConstantId();

    // A class, member or file name given to a widget that shows its caption, where a text id belongs.
    [GeneratedRegex(
        @"\b(Title|Heading|Button|PrimaryButton|DangerButton|Tab|HudTab|Toggle|Checkbox|Labelled|SoftText)\(\s*(nameof\([^)]*\)|""([A-Z][a-z0-9]+){2,}""|""[a-z]+(_[a-z0-9]+)+"")")]
    private static partial Regex CodeNameCaption();

    /// <summary>
    /// Needs two capitalised parts, a camel-case hump or an underscore, so a single ordinary word
    /// such as "Open" passes.
    /// </summary>
    [GeneratedRegex(@"^(([A-Z][a-z0-9]+){2,}|[a-z]+([A-Z][a-z0-9]*)+|[a-z]+(_[a-z0-9]+)+)$")]
    private static partial Regex CodeName();

    /// <summary>
    /// Accepts a name that ends in "Sound", or one that is exactly "Music".
    /// </summary>
    [GeneratedRegex("(Sound|^Music)$")]
    private static partial Regex SoundName();

    /// <summary>
    /// Both alternatives fill the same group: whatever literal is passed first to PlayAudio or
    /// PlayAudioAsBGM, or a literal anywhere with one of the four prefixes.
    /// </summary>
    [GeneratedRegex(@"PlayAudio(AsBGM)?\(\s*""(?<name>[^""]+)""|""(?<name>(sfx|system|bgm|ambient)_[a-z0-9_]+)""")]
    private static partial Regex LiteralSound();

    /// <summary>
    /// Requires exactly three parts, and excludes braces so that a format template is not taken for
    /// a finished path.
    /// </summary>
    [GeneratedRegex(@"^(resource|icon)/[a-z_]+/[^/{}]+$")]
    private static partial Regex PackagePath();

    [GeneratedRegex(@"LoadBundleLambda\(\s*""(?<path>(resource|icon)/[^""{}]+)""")]
    private static partial Regex LiteralPackage();
}
