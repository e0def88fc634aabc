namespace Tessu.Skills;

/// <summary>
/// The lines at one node of the skill tree, by side. A line is made by the node that needs a skill, from the node of that skill;
/// the two tables are shared by every node of the open window, and the window empties them when it goes.
/// </summary>
public sealed class LineConnector
{
    public static readonly Dictionary<int, Line> lineDict = [];
    public static readonly Dictionary<int, LineConnector> connectorDict = [];

    public LineConnector() => activeLine = new ActiveLine(this);

    public enum Side
    {
        LEFT = 0,
        UP = 1,
        RIGHT = 2,
        DOWN = 3,
    }

    public int id { get; private set; } = -1;

    public RectObject? rectTransform { get => field.OrNull(); private set; }

    /// <summary>Makes the object that a line is drawn on, under the node that needs the skill.</summary>
    public Func<RectObject, LineGraphic>? lineTemplate { get; private set; }

    /// <summary>The number of lines on each side, by <see cref="Side"/>.</summary>
    public int[] totalConnectors { get; } = new int[4];

    public ActiveLine activeLine { get; }

    public void Init(int skillId, RectObject rect, Func<RectObject, LineGraphic> template)
    {
        (id, rectTransform, lineTemplate) = (skillId, rect, template);
        activeLine.connector = this;
        connectorDict[skillId] = this;
    }

    /// <summary>Draws one line from the node of a skill that this node needs.</summary>
    public void DrawLineFrom(LineConnector from, Side fromSide, Side toSide)
    {
        totalConnectors[(int)toSide]++;
        int key = lineDict.Count;
        var graphic = lineTemplate!(rectTransform!);
        var line = new Line(graphic, from, this, fromSide, toSide, key);
        lineDict.Add(key, line);
        foreach (var earlier in from.activeLine.GetLine(fromSide))
        {
            if (GetLine(earlier, out var shifted))
            {
                shifted.fromOrder++;
            }
        }

        var ends = activeLine.GetLine(toSide);
        ends.Add(key);
        from.totalConnectors[(int)fromSide]++;
        from.activeLine.GetLine(fromSide).Add(key);
        line.Init(0, ends.IndexOf(key));
    }

    public static bool GetLine(int key, out Line line) => lineDict.TryGetValue(key, out line!);

    /// <summary>The keys of a node's lines on each of its sides.</summary>
    public sealed class ActiveLine(LineConnector connector)
    {
        public LineConnector connector { get; set; } = connector;

        public List<int> leftLine { get; } = [];

        public List<int> topLine { get; } = [];

        public List<int> rightLine { get; } = [];

        public List<int> bottomLine { get; } = [];

        /// <exception cref="NotImplementedException">The side is none of the four.</exception>
        public List<int> GetLine(Side side) => side switch
        {
            Side.LEFT => leftLine,
            Side.UP => topLine,
            Side.RIGHT => rightLine,
            Side.DOWN => bottomLine,
            _ => throw new NotImplementedException($"There is no side {side}."),
        };

        public IEnumerable<int> GetAll() => [.. leftLine, .. topLine, .. bottomLine, .. rightLine];

        public IEnumerable<Line> GetAllLine()
        {
            foreach (int key in GetAll())
            {
                if (LineConnector.GetLine(key, out var line))
                {
                    yield return line;
                }
            }
        }

        /// <summary>The first line that joins this node to the node of a skill.</summary>
        public Line? Find(int skillId)
        {
            foreach (int key in GetAll())
            {
                if (!LineConnector.GetLine(key, out var line))
                {
                    GameManager.DebugLogWarning("NOT FOUND LINE ID " + key);
                    continue;
                }

                if (line.from.id == skillId || line.to.id == skillId)
                {
                    return line;
                }
            }

            return null;
        }
    }

    /// <summary>One drawn line, from the node of the needed skill to the node that needs it.</summary>
    public sealed class Line(LineGraphic lineRenderer, LineConnector from, LineConnector to, Side fromSide, Side toSide, int key)
    {
        public LineGraphic lineRenderer { get; } = lineRenderer;

        public LineConnector from { get; } = from;

        public LineConnector to { get; } = to;

        public Side fromSide { get; } = fromSide;

        public Side toSide { get; } = toSide;

        /// <summary>1-based places among the lines on each side.</summary>
        public int fromOrder { get; set; }

        public int toOrder { get; set; }

        public int key { get; } = key;

        public void Init(int fromOrder, int toOrder)
        {
            (this.fromOrder, this.toOrder) = (fromOrder + 1, toOrder + 1);
            lineRenderer.Rect.Name = $"[LINE][{from.id}]->[{to.id}][{key}]";
            DrawLine();
        }

        /// <summary>Runs the line from the pivot of one node to the pivot of the other.</summary>
        public void DrawLine()
        {
            if (from.rectTransform is not { } start || to.rectTransform is not { } end || lineRenderer.SceneObject.IsDoomed)
            {
                return;
            }

            var own = lineRenderer.Rect;
            lineRenderer.From = Flat(own.InverseTransformPoint(start.Position));
            lineRenderer.To = Flat(own.InverseTransformPoint(end.Position));
        }

        public void SetColor(Color color) => lineRenderer.Color = color;

        private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
    }
}
