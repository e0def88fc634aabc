using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>A hub and its resources, with words for none of the texts.</summary>
public abstract class HubRig : ContentRig
{
    protected HubRig() => OpenHub();

    protected HeadlessHost host => Host;

    /// <summary>Makes the hub and its resources, in English with words for none of the texts.</summary>
    internal static void OpenHub()
    {
        Config.Language = "english";
        Cache("file/language/english", "");
        Language.ResetLanguageData();
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
    }
}
