using System.Numerics;

namespace Tillvane.Engine;

/// <summary>A node of the scene tree: transform, sorting, hit area and behaviours.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Behaviour> behaviours = new();
    private GameObject? parent;
    private bool activeSelf = true;
    private Space ownSpace = Space.Ui;

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    public Vector2 LocalPosition;
    public Vector2 LocalScale = Vector2.One;
    /// <summary>Counter-clockwise rotation in degrees.</summary>
    public float LocalRotation;

    /// <summary>Sorting layer; higher layers draw on top.</summary>
    public int Layer;
    /// <summary>Order within the layer; higher draws on top. Ties keep tree order.</summary>
    public int Order;
    /// <summary>Group transparency, multiplied down the tree.</summary>
    public float Alpha = 1f;

    /// <summary>Local size of the object's rectangle (hit area, sprite size).</summary>
    public Vector2 Size;
    /// <summary>Where the position lies within the rectangle: (0.5, 0.5) is the centre, (0, 0) bottom-left.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Takes pointer events when its rectangle is under the pointer.</summary>
    public bool Hittable
    {
        get => hittable;
        set
        {
            if (hittable == value) return;
            hittable = value;
            ShapeChanged();
        }
    }
    private bool hittable;

    internal Scene? scene;
    private static int serials;
    /// <summary>Tells objects apart across frames (the draw list names each command's maker by it).</summary>
    internal readonly int serial = ++serials;
    internal bool destroyed;
    internal bool destroyQueued;
    internal bool persistent;

    /// <summary>Creates the object as a root of the current scene, or as a child of <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        if (parent != null) SetParent(parent);
        else Runtime.Current?.AddRoot(this);
    }

    public GameObject? Parent => parent;
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;
    public bool IsDestroyed => destroyed;
    public bool ActiveSelf => activeSelf;
    // Asked for every script every frame, yet it changes only through SetActive, SetParent and destroying:
    // the known answer is small enough to be inlined into the callers, working it out again is not.
    public bool ActiveInHierarchy => activeKnownAt == treeVersion ? activeKnown : WorkOutActive();

    private bool WorkOutActive()
    {
        int now = treeVersion;
        bool active = activeSelf && !destroyed && (parent == null || parent.ActiveInHierarchy);
        activeKnown = active;
        activeKnownAt = now;
        return active;
    }

    private static int treeVersion;
    internal static int TreeVersion => treeVersion;
    private int activeKnownAt = -1;
    private bool activeKnown;

    /// <summary>Something changed which objects show: every object works its answer out again when next asked.</summary>
    internal static void TreeChanged() => Interlocked.Increment(ref treeVersion);

    // Which objects hang where, and which can be tapped: the walk that finds what a tap hits leaves out the
    // branches nothing in can be (the farm's scenery, plants, effects), and these change far less often than
    // what shows.
    private static int shapeVersion;
    private int hitBelowKnownAt = -1;
    private bool hitBelowKnown;

    internal static void ShapeChanged() => Interlocked.Increment(ref shapeVersion);

    /// <summary>Whether this object or one below it (shown or not) can be tapped.</summary>
    internal bool CanBeHitBelow => hitBelowKnownAt == shapeVersion ? hitBelowKnown : WorkOutHitBelow();

    private bool WorkOutHitBelow()
    {
        int now = shapeVersion;
        bool any = hittable;
        for (int i = 0; !any && i < children.Count; i++) any = children[i].CanBeHitBelow;
        hitBelowKnown = any;
        hitBelowKnownAt = now;
        return any;
    }
    public GameObject Root => parent == null ? this : parent.Root;

    /// <summary>Space of the tree; set on the root, children inherit it.</summary>
    public Space Space
    {
        get => parent == null ? ownSpace : parent.Space;
        set => ownSpace = value;
    }

    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    public Matrix3x2 LocalMatrix =>
        // Most objects are not turned: scale and move without the trigonometry.
        LocalRotation == 0f
            ? new Matrix3x2(LocalScale.X, 0f, 0f, LocalScale.Y, LocalPosition.X, LocalPosition.Y)
            : Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Local to space (Ui or World) transform.</summary>
    public Matrix3x2 WorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    /// <summary>The rectangle in local units (y up): min corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect => (new Vector2(-Pivot.X * Size.X, -Pivot.Y * Size.Y), Size);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        TreeChanged();
        bool after = ActiveInHierarchy;
        if (before != after) Runtime.Current?.OnActiveChanged(this, after);
    }

    public void SetParent(GameObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' can't be its own ancestor");
        bool wasActive = ActiveInHierarchy;
        var world = keepWorldPosition ? WorldMatrix : Matrix3x2.Identity;
        if (parent != null) parent.children.Remove(this);
        else Runtime.Current?.RemoveRoot(this);
        parent = newParent;
        TreeChanged();
        ShapeChanged();
        if (parent != null)
        {
            parent.children.Add(this);
            scene = parent.scene;
        }
        else Runtime.Current?.AddRoot(this);
        if (keepWorldPosition)
        {
            var local = parent == null ? world : world * Inverse(parent.WorldMatrix);
            LocalPosition = new Vector2(local.M31, local.M32);
        }
        // Moving under an active or inactive parent wakes or disables behaviours like SetActive does.
        if (ActiveInHierarchy != wasActive) Runtime.Current?.OnActiveChanged(this, !wasActive);
    }

    private static Matrix3x2 Inverse(Matrix3x2 m) { Matrix3x2.Invert(m, out var inv); return inv; }

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public T AddComponent<T>() where T : Behaviour, new() => AddComponent(new T());

    public T AddComponent<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.GameObject != null) throw new InvalidOperationException("behaviour already attached");
        behaviour.GameObject = this;
        behaviours.Add(behaviour);
        Runtime.Current?.OnBehaviourAdded(behaviour);
        return behaviour;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var b in behaviours) if (b is T t && !b.destroyed) return t;
        return null;
    }

    public T GetRequired<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            if (!includeInactive && !c.activeSelf) continue;
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject g, List<T> list, bool inactive)
        {
            foreach (var b in g.behaviours) if (b is T t && !b.destroyed) list.Add(t);
            foreach (var c in g.children) if (inactive || c.activeSelf) Collect(c, list, inactive);
        }
    }

    /// <summary>The child at a relative path "A/B", active or not.</summary>
    public GameObject? FindChild(string path)
    {
        GameObject? cur = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var c in cur!.children) if (c.Name == part && !c.destroyed) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>The first descendant with this name, depth first, active or not.</summary>
    public GameObject? FindDescendant(string name)
    {
        foreach (var c in children)
        {
            if (c.destroyed) continue;
            if (c.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    public string Path => parent == null ? Name : parent.Path + "/" + Name;

    public override string ToString() => Path;

    // ---- lookups over every loaded object (the scene's and the persistent ones) ----

    /// <summary>An active object by path "Root/Child/…", or by name anywhere when the path has no slash.</summary>
    public static GameObject? Find(string path) => Runtime.Require().Find(path, activeOnly: true);

    /// <summary>Like <see cref="Find"/> but also returns inactive objects.</summary>
    public static GameObject? FindAnywhere(string path) => Runtime.Require().Find(path, activeOnly: false);

    public static GameObject? FindWithTag(string tag) => Runtime.Require().FindFirstWithTag(tag, activeOnly: true);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => Runtime.Require().FindAllWithTag(tag, activeOnly: true);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Runtime.Require().FindAllOfType<T>(includeInactive);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.destroyQueued) return;
        go.destroyQueued = true;
        Runtime.Require().QueueDestroy(go);
    }

    /// <summary>Keeps this root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Root;
        root.persistent = true;
    }

    public bool IsPersistent => Root.persistent;

    /// <summary>Builds the template registered under <paramref name="templatePath"/> as a child of <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(string templatePath, GameObject? parent = null) =>
        Resources.Template(templatePath).Instantiate(parent);

    internal void ForEachDepthFirst(Action<GameObject> action)
    {
        action(this);
        for (int i = 0; i < children.Count; i++) children[i].ForEachDepthFirst(action);
    }

    internal List<Behaviour> BehaviourList => behaviours;
    internal List<GameObject> ChildList => children;
    internal void DetachForDestroy()
    {
        if (parent != null) parent.children.Remove(this);
        else Runtime.Current?.RemoveRoot(this);
        parent = null;
        TreeChanged();
        ShapeChanged();
    }
}
