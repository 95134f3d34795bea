using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Screens;

/// <summary>
/// Pages of groups of screens. Only the top page is visible. Screens hear of each change at once, and may open and close
/// others while they do.
/// </summary>
public class UIStack : UIPool
{
    private readonly List<UIPage> _pages = [];

    public bool CreateGroupGameObject { get; init; } = true;

    /// <summary>Whether each screen gets a sort order of its own, counted from that of the stack's node.</summary>
    public bool CreateCanvasPerObject { get; init; } = true;

    public int CanvasSortOffset { get; init; } = 20;

    /// <summary>Every open group, from the bottom up.</summary>
    public IEnumerable<UIGroup> Groups => _pages.SelectMany(page => page);

    public UIGroup? Top => TopPage?.LastOrDefault();

    private UIPage? TopPage => _pages.LastOrDefault();

    /// <summary>The lowest open group that holds a screen of this kind, if any does.</summary>
    public UIGroup? GroupOf<TScreen>()
        where TScreen : UIBehaviour => Groups.FirstOrDefault(group => group.Get<TScreen>() != null);

    /// <summary>Opens a group on a new page, which hides everything below.</summary>
    public UIGroup Cover(IEnumerable<Template> templates, params object?[] args)
    {
        var group = CreateGroup(templates);
        var covered = TopPage?.ToList() ?? [];
        covered.ForEach(below => below.Send(screen => screen.OnUIPause(true)));
        covered.ForEach(below => below.SetActive(false));
        covered.ForEach(below => PageOf(below)?.IsCovered = true);
        _pages.Add([group]);
        return Show(group, args);
    }

    /// <summary>Opens a group over the current page, which stays visible.</summary>
    public UIGroup Overlay(IEnumerable<Template> templates, params object?[] args)
    {
        var group = CreateGroup(templates);
        Top?.Send(screen => screen.OnUIPause(false));
        if (TopPage is { } page)
            page.Add(group);
        else
            _pages.Add([group]);
        return Show(group, args);
    }

    /// <summary>Closes the top group. Without <paramref name="destroy"/> its screens are parked for reuse.</summary>
    public virtual void Back(bool destroy)
    {
        if (Top is { } top)
            Close(top, destroy);
        else
            Log.Error("没有任何界面可以回退");
    }

    /// <summary>Closes groups until <paramref name="group"/> is on top; all of them when it is not on the stack.</summary>
    public void BackTo(UIGroup? group, bool destroy)
    {
        if (Top is null)
        {
            Log.Error("fail");
            return;
        }

        var overlayClosed = false;
        while (Top is { } top && top != group)
            overlayClosed = !Remove(top, destroy);
        Resume(overlayClosed ? Top : null);
    }

    /// <summary>Closes one group wherever it stands, if it is still open. Only a top group resumes others.</summary>
    public void Close(UIGroup group, bool destroy)
    {
        if (!group.IsOpen)
            return;
        var wasOnTop = group.IsOnTop;
        var below = Groups.TakeWhile(other => other != group).LastOrDefault();
        var pageClosed = Remove(group, destroy);

        // When the closing screen has opened another, the one below stays paused.
        Resume(wasOnTop && !pageClosed && Top == below ? below : null);
    }

    public void UpdateCanvasOrder()
    {
        if (!CreateCanvasPerObject || TopPage is not { } page)
            return;
        var visible = page.SelectMany(group => group).Where(item => item.Instance.Active);
        foreach (var (place, item) in visible.Index())
            item.Instance.SortOrder = (Node.SortOrder ?? 0) + (CanvasSortOffset * place);
    }

    protected virtual void OnUIGroupCreated(UIGroup uiGroup) { }

    internal UIItem PrefabToUIItem(Template template, Node? parent)
    {
        var instance = Spawn(template);
        if (parent != null)
            instance.SetParent(parent, keepWorldPosition: true);
        return new UIItem(template, instance, [.. instance.GetAll<IUIStackBehaviour>()]);
    }

    private static void SetOwnGroup(UIGroup group, UIGroup? value) =>
        group.Send(behaviour => (behaviour as UIBehaviour)?.OwnGroup = value);

    private UIPage? PageOf(UIGroup group) => _pages.Find(page => page.Contains(group));

    private UIGroup CreateGroup(IEnumerable<Template> templates)
    {
        var group = new UIGroup(this, templates);
        OnUIGroupCreated(group);
        return group;
    }

    private UIGroup Show(UIGroup group, object?[] args)
    {
        UpdateCanvasOrder();
        SetOwnGroup(group, group);
        group.Send(screen =>
        {
            screen.OnUIShow(args);
            (screen as IShownWith)?.TakeArgs(args);
        });
        Pointer.CameInFront(group.Select(item => item.Instance));
        return group;
    }

    /// <summary>Tells whether the group's page went with it.</summary>
    private bool Remove(UIGroup group, bool destroy)
    {
        var page = PageOf(group)!;
        page.Remove(group);
        group.Send(screen => screen.OnUIClose());
        SetOwnGroup(group, null);
        group.Despawn(destroy);
        return page.Count == 0 && _pages.Remove(page);
    }

    private void Resume(UIGroup? overlaid)
    {
        if (TopPage is { IsCovered: true } page)
        {
            page.IsCovered = false;
            var groups = page.ToList();
            groups.ForEach(group => group.SetActive(true));
            foreach (var group in groups.Where(group => group.IsOpen))
                group.Send(screen => screen.OnUIResume(true));
        }

        overlaid?.Send(screen => screen.OnUIResume(false));
        UpdateCanvasOrder();
    }
}
