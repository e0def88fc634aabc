namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    /// <summary>Frames the world in a border that steps through a few sizes, so that the player can take a screenshot of it.</summary>
    public sealed class LandScapePhoto() : PhotoReferenceBase(PhotoMode.LANDSCAPE)
    {
        public const float ResizeSeconds = 0.2f;

        private Vector2[] camBorderSize = [];

        public Button sizeChange { get; private set; } = null!;

        /// <summary>The border around the world; its least size is the border's size.</summary>
        public Widget camMainBorderLayout { get; private set; } = null!;

        public int current_size_index { get; private set; }

        public override Widget Layout() =>
            // The bar of controls stands over the world it frames, and is opaque, so that no board or name behind it shows through.
            gameObject = Column(Gap.Large,
                    SolidPanel(Row(Gap.Large,
                        TitleIcon(Glyphs.Camera),
                        headerText = Heading().Sized(Theme.TitleSize),
                        cameraModeHolder = Row().Named("ModeHolder"),
                        Spacer(),
                        sizeChange = Button(PhotoTexts.BorderSize, glyph: Glyphs.FrameCorners).Named("BorderSize"))),
                    Stack(camMainBorderLayout = Box(Color.Clear, Theme.WindowRadius).Border(Theme.Highlight, 6).Named("Border")).Grow())
                .Grow();

        public void Init(Vector2[] camBorderSize)
        {
            this.camBorderSize = camBorderSize;
            OnSizeChange();
        }

        public override void Setup()
        {
            base.Setup();
            sizeChange.Clicked.Add(OnSizeChange);
        }

        /// <summary>The next size, and after the last the first; the first step, from the start, leads to the second.</summary>
        public void OnSizeChange()
        {
            if (camBorderSize.Length == 0)
            {
                return;
            }

            current_size_index = (current_size_index + 1) % camBorderSize.Length;
            OnSizeChange(current_size_index);
        }

        /// <summary>Eases the border to that size; the photo buttons wait for it.</summary>
        public void OnSizeChange(int index)
        {
            SetTakePhotoButtonInteractable(false);
            var border = camMainBorderLayout.Rect;
            border.KillTweens();
            Tween.To(() => new Vector2(border.MinWidth ?? 0, border.MinHeight ?? 0), size => camMainBorderLayout.Size(size.X, size.Y),
                    camBorderSize[index], ResizeSeconds)
                .SetLink(border).OnComplete(() => SetTakePhotoButtonInteractable(true));
        }

        public override void OnClickTakePhoto3D() => GameManager.DebugLog("กดถ่ายรูป 3D");

        public override void OnClickTakePhoto() => GameManager.DebugLog("กดถ่ายรูปธรรมดา");
    }
}
