namespace Tessu.Horror;

/// <summary>A look through a vent's grille: one picture of the room beyond, framed by the hiding screen that holds it.</summary>
public class AirventPeek : Template
{
    public const string ImageFolder = "resource/image";

    /// <summary>The size of the hiding screen's view that the room fills.</summary>
    public const float ViewWidth = 2800;
    public const float ViewHeight = 1500;

    public Image bg { get; protected set; } = null!;

    public int playerUid { get; private set; }

    public string peekName { get; private set; } = "";

    public List<string> param { get; private set; } = [];

    public bool resource_loaded { get; protected set; }

    /// <summary>What the view shows, hidden until its pictures are in.</summary>
    public Widget view { get; protected set; } = null!;

    public virtual void Init(int playerUid, string peekName, List<string> param) =>
        (this.playerUid, this.peekName, this.param) = (playerUid, peekName, param);

    public virtual void LoadResource()
    {
        string name = peekName;
        ResourceManager.LoadBundleLambda(Path.Combine(ImageFolder, name), loaded =>
        {
            if (this.OrNull() is null)
            {
                return;
            }

            var sprites = new Dictionary<string, Sprite>();
            SchoolHud.IndexSprites(loaded, sprites);
            bg.Sprite = sprites.GetValueOrDefault(name);
            view.Rect.SetActive(true);
        });
    }

    public virtual void UnLoadResource()
    {
        resource_loaded = false;
        ResourceManager.FreeMemoryByFilePath(true, $"{ImageFolder}/{peekName}");
    }

    protected override void OnStart() => LoadResource();

    protected override void OnDestroyed() => UnLoadResource();

    protected override Widget Layout() =>
        Stack(view = Stack(bg = PeekPicture()).Fill().ClickThrough().Hidden()).Fill().ClickThrough().Named(GetType().Name);

    protected static Image PeekPicture() =>
        Picture().Size(ViewWidth, ViewHeight).Anchor(Anchor.MiddleCenter).Named("PeekView").ClickThrough().With(picture => picture.PreservesAspect = false);
}
