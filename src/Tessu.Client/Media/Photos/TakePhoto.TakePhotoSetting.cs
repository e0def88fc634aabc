namespace Tessu.Media;

public sealed partial class TakePhoto
{
    /// <summary>The pictures of photo mode, read by field name from the settings file. Keys that the file lacks keep these values.</summary>
    public sealed class TakePhotoSetting
    {
        public const string FILE_PATH = "file/settings/take_photo/take_photo";

        private const float DepthGrey = 0.8f;

        public int[] foreground = [10009, 10010, 10011, 10012, 10007, 10006, 10002, 10003, 10004, 10005, 10001];

        public Data[] background =
        [
            new(20010, true, DepthGrey), new(20007, true, DepthGrey), new(20006, true, DepthGrey), new(20011, true, DepthGrey),
            new(20002, false, 0), new(20003, false, 0), new(20004, false, 0), new(20005, false, 0), new(20009, false, 0),
        ];

        public SinglePhotoData? single;

        public GroupPhotoData? group;

        /// <summary>The file's settings, or the built-in ones when it is missing or cannot be read.</summary>
        public static TakePhotoSetting Load()
        {
            TakePhotoSetting? loaded = null;
            Log.Guard(() => loaded = TableFile.NotNull(ResourceManager.LoadByteArray(FILE_PATH).GetJsonUTF8(), FILE_PATH)?.ToObject<TakePhotoSetting>());
            return loaded ?? new TakePhotoSetting();
        }

        /// <summary>A background picture; one with a depth image can be taken in 3D.</summary>
        public sealed class Data
        {
            public Data()
            {
            }

            public Data(int id, bool has_grayscale, float avatar_grayscale) =>
                (this.id, this.has_grayscale, this.avatar_grayscale) = (id, has_grayscale, avatar_grayscale);

            public int id;

            public bool has_grayscale;

            /// <summary>The grey, 0 to 1, of the characters in the depth image.</summary>
            public float avatar_grayscale;
        }

        public sealed class SinglePhotoData
        {
            public int[] foreground = [];

            public Data[] background = [];
        }

        public sealed class GroupPhotoData
        {
            public BackGroundData[] background = [];

            /// <summary>A group picture: its id names both its background and its foreground.</summary>
            public sealed class BackGroundData
            {
                public int id;

                /// <summary>One for each player, in the order the places are filled.</summary>
                public PositionData[] positions = [];

                public sealed class PositionData
                {
                    public float position_x;

                    public float position_y;

                    public float rotation;

                    public float scale_x;

                    public float scale_y;

                    public float angle;

                    public byte order;

                    /// <summary>Below 0, no action.</summary>
                    public int action_id;

                    public float action_time;
                }
            }
        }
    }
}
