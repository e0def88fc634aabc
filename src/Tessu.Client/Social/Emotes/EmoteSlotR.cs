namespace Tessu.Social;

/// <summary>An emote of the older picker that is used as soon as it is clicked.</summary>
public sealed class EmoteSlotR : LoadEmoteIcon
{
    public void OnClicked() => Emote.SendUseEmote(emoteId);

    protected override Widget Layout() => Clickable(SlotFrame(IconImage()), OnClicked).Size(Theme.SlotSize);
}
