namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    /// <summary>One page of the window: its root, its mode tab, where the tab bar sits while it shows, and its photo buttons.</summary>
    public abstract class PhotoReferenceBase
    {
        protected PhotoReferenceBase(PhotoMode photoMode) => this.photoMode = photoMode;

        public Widget gameObject { get; protected set; } = null!;

        public PhotoMode photoMode { get; }

        public Widget cameraModeHolder { get; protected set; } = null!;

        /// <summary>The page's mode tab; the result page has none of its own.</summary>
        public Toggle modeToggle { get; set; } = null!;

        public Label? headerText { get; set; }

        public Button? takePhoto { get; protected set; }

        public Button? takePhoto3D { get; protected set; }

        /// <summary>Its widgets; the header and the mode tab are the window's.</summary>
        public abstract Widget Layout();

        public virtual void Setup()
        {
            headerText?.Text = photoMode.ToDisplayText();
            takePhoto?.Clicked.Add(OnClickTakePhoto);
            takePhoto3D?.Clicked.Add(OnClickTakePhoto3D);
        }

        public abstract void OnClickTakePhoto3D();

        public abstract void OnClickTakePhoto();

        /// <summary>When the window goes.</summary>
        public virtual void Teardown()
        {
        }

        public void SetTakePhotoButtonInteractable(bool value)
        {
            takePhoto?.Interactable = value;
            takePhoto3D?.Interactable = value;
        }

        internal void Show(bool shown)
        {
            gameObject.Rect.SetActive(shown);
            headerText?.Rect.SetActive(shown);
        }
    }
}
