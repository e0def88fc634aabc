namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    /// <summary>Frames the world in a border that steps through a few sizes, so that the player can take a screenshot of it.</summary>
    public sealed class LandScapePhoto() : PhotoReferenceBase(PhotoMode.LANDSCAPE)
    {
        public const float ResizeSeconds = 0.2f;

        private Vector2[] camBorderSize = [];

        /// <summary>The times of day that the time button steps through.</summary>
        public enum TimeStage
        {
            DAWN = 0,
            MID_DAY = 1,
            DUSK = 2,
            NIGHT = 3,
        }

        public Button timeChange { get; private set; } = null!;

        public Button sizeChange { get; private set; } = null!;

        public TimeStage[] timeStages { get; private set; } = [];

        public int currentTimeStageIndex { get; private set; }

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
                        timeChange = Button(PhotoTexts.TimeOfDay, glyph: Glyphs.Sun).Named("TimeOfDay"),
                        sizeChange = Button(PhotoTexts.BorderSize, glyph: Glyphs.FrameCorners).Named("BorderSize"))),
                    Stack(camMainBorderLayout = Box(Color.Clear, Theme.WindowRadius).Border(Theme.Highlight, 6).Named("Border")).Grow())
                .Grow();

        public void Init(TimeStage[] timeStages, Vector2[] camBorderSize)
        {
            (this.timeStages, this.camBorderSize) = (timeStages, camBorderSize);
            OnSizeChange();
        }

        public override void Setup()
        {
            base.Setup();
            timeChange.Clicked.Add(OnTimeChange);
            sizeChange.Clicked.Add(OnSizeChange);
        }

        /// <summary>The next time of day, and after the last the first. What each would change in the view is not settled yet.</summary>
        public void OnTimeChange()
        {
            if (timeStages.Length == 0)
            {
                return;
            }

            currentTimeStageIndex = (currentTimeStageIndex + 1) % timeStages.Length;
            GameManager.DebugLog($"Current Time {timeStages[currentTimeStageIndex]}");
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
