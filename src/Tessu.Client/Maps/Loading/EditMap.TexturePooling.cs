namespace Tessu.Maps;

public static partial class EditMap
{
    public const string TexturePoolName = "TexturePooling";
    public const string MapContainerName = "MapContainer";

    /// <summary>A pool of reusable mesh objects for map art; none until a caller makes one.</summary>
    public static TexturePooling? poolTextureObject;

    /// <summary>The objects of the current map taken from <see cref="poolTextureObject"/>; they go back when its art is cleared.</summary>
    public static SceneObject[]? listOptimizeInstance;

    /// <summary>Mesh objects handed out and taken back, kept under one container object between uses.</summary>
    public sealed class TexturePooling
    {
        public readonly List<SceneObject> actives = [];
        public readonly Stack<SceneObject> prepares = [];
        public readonly SceneObject container;

        /// <summary>Makes its container under the map container, or at the scene's root when there is none.</summary>
        public TexturePooling() => container = new SceneObject(TexturePoolName, Scene.Find(MapContainerName));

        /// <summary>An idle object, switched on again, or a new one with an empty name, a mesh filter and a mesh renderer.</summary>
        public SceneObject Pull()
        {
            SceneObject pulled;
            if (prepares.TryPop(out var idle))
            {
                pulled = idle;
                pulled.SetActive(true);
            }
            else
            {
                pulled = new SceneObject("", container);
                pulled.AddComponent<MeshRenderer>();
            }

            actives.Add(pulled);
            return pulled;
        }

        /// <summary>Takes back an object that it handed out; any other is left alone.</summary>
        public void Release(SceneObject released)
        {
            if (actives.Remove(released))
            {
                released.SetActive(false);
                prepares.Push(released);
            }
        }

        public void Destroy()
        {
            actives.Clear();
            prepares.Clear();
            container.OrNull()?.Destroy();
        }
    }

    private static void ReleaseOptimizeInstance(IEnumerable<SceneObject>? taken)
    {
        foreach (var each in taken ?? [])
        {
            poolTextureObject?.Release(each);
        }
    }
}
