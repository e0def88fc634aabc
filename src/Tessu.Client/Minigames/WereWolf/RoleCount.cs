/*
 * Shows one role's count and fetches its picture once. Each Init rewrites the data and the text of
 * alive and total, such as "2/3", while resourceLoaded lets only the first call start the load.
 */
namespace Tessu.Minigames;

public sealed partial class WereWolf
{
    /// <summary>One role in the strip of role counts: its small picture and how many of it are alive.</summary>
    public sealed class RoleCount : Template
    {
        public RoleCountData roleCountData { get; private set; } = new(Role.HUMAN, 0, 0);

        public Label countText { get; private set; } = null!;

        public Image icon { get; private set; } = null!;

        public bool resourceLoaded { get; private set; }

        public void Init(RoleCountData data)
        {
            roleCountData = data;
            countText.Text = $"{data.alive}/{data.total}";
            if (resourceLoaded)
            {
                return;
            }

            // Set before the load is asked for, so a second count arriving while the picture is
            // still on its way does not request it again.
            resourceLoaded = true;
            icon.Color = Color.White.WithAlpha(0);
            Extension.LoadWereWolfResource<Sprite>(ThumbnailPrefix + data.role.GetRoleImagePath(), sprite =>
            {
                // The widget may be gone, or the load may have given nothing; then the icon stays
                // transparent.
                if (!IsDestroyed && sprite is not null)
                {
                    (icon.Sprite, icon.Color) = (sprite, Color.White);
                }
            });
        }

        protected override Widget Layout() =>
            Row(Gap.Small,
                    icon = Picture().Named("icon").Size(44),
                    countText = Heading().Named("countText").Small())
                .Pad(Gap.Small, Gap.Tiny).Background(Theme.HudPanel, Theme.Round);
    }
}
