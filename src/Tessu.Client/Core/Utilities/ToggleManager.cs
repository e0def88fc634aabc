/*
 * Each added toggle is wrapped in a node whose listener leads to OnChanged, and that method alone
 * makes a toggle the current one. First and Open only switch a toggle on and rely on its Changed
 * listeners for the rest. Removing or clearing takes the listeners off and forgets the choice
 * without raising OnDeselect.
 */
namespace Tessu.Core;

/// <summary>Makes toggles a one-of-many choice. Unless it may be deselected, the chosen toggle is locked.</summary>
public sealed class ToggleManager(bool canDeselect)
{
    private readonly List<ToggleNode> mNodeList = [];
    private ToggleNode? mCurrent;

    public event Action<int>? OnSelect;

    public event Action<int>? OnDeselect;

    public Toggle? Select => mCurrent?.Menu;

    public int SelectId => mCurrent?.Id ?? throw new InvalidOperationException("No toggle is selected.");

    public void Add(int id, Toggle toggle)
    {
        var node = new ToggleNode(id, toggle);
        node.Callback = isOn => OnChanged(node, isOn);
        mNodeList.Add(node);
        toggle.Changed.Add(node.Callback);
    }

    public void First() => mNodeList.FirstOrDefault()?.Menu.IsOn = true;

    public void Open(int id) => mNodeList.Find(node => node.Id == id)?.Menu.IsOn = true;

    public void Deselect()
    {
        if (mCurrent is { Menu: var toggle })
        {
            toggle.Interactable = true;
            // Switched off while still current: if deselecting is allowed, OnChanged raises
            // OnDeselect; otherwise nothing is raised and the next line alone drops the choice.
            toggle.IsOn = false;
            mCurrent = null;
        }
    }

    public void Remove(int id) => Remove(mNodeList.Find(node => node.Id == id));

    public void Remove(Toggle toggle) => Remove(mNodeList.Find(node => node.Menu == toggle));

    public void Remove(ToggleNode? node)
    {
        if (node is not null && mNodeList.Remove(node))
        {
            Release(node);
        }
    }

    public void Clear(bool clearCallback)
    {
        mNodeList.ForEach(Release);
        mNodeList.Clear();
        if (clearCallback)
        {
            OnSelect = OnDeselect = null;
        }
    }

    public void Foreach(Action<int, Toggle> action) => mNodeList.ForEach(node => action(node.Id, node.Menu));

    private void Release(ToggleNode node)
    {
        // Removal needs the very delegate that Add registered, which is why the node keeps it.
        node.Menu.Changed.Remove(node.Callback!);
        node.Callback = null;
        mCurrent = mCurrent == node ? null : mCurrent;
    }

    private void OnChanged(ToggleNode node, bool isOn)
    {
        if (isOn)
        {
            var previous = mCurrent;
            // Set before the previous toggle goes off, so the nested call for that toggle finds it
            // no longer current and raises no OnDeselect.
            mCurrent = node;
            node.Menu.Interactable = canDeselect;
            if (previous is not null && previous != node)
            {
                previous.Menu.IsOn = false;
                previous.Menu.Interactable = true;
            }

            OnSelect?.Invoke(node.Id);
        }
        else if (canDeselect && mCurrent == node)
        {
            node.Menu.Interactable = true;
            // Raised before the choice is dropped, so listeners can still read SelectId.
            OnDeselect?.Invoke(node.Id);
            mCurrent = null;
        }
    }
}
