using System.Buffers;
using System.Numerics;

namespace Tillvane.Engine;

/// <summary>
/// The engine: owns the object tree, the scene, the clock, input, the random generator and the
/// save, and runs one frame at a time for whichever host drives it (window or headless).
/// Frame order: time, input, scene loads, Awake, Start, pointer events, Update, routines, tweens,
/// LateUpdate, deferred destroys, draw list.
/// </summary>
public sealed class Runtime
{
    public static Runtime? Current { get; private set; }

    public static Runtime Require() => Current ?? throw new InvalidOperationException("no engine running");

    private readonly List<GameObject> persistentRoots = new();
    private readonly List<Behaviour> live = new();
    // The awake scripts that have an Update or a LateUpdate of their own, in waking order: most have neither.
    private readonly List<Behaviour> updaters = new(), lateUpdaters = new();
    private readonly List<Behaviour> pendingAwake = new();
    private readonly List<Behaviour> toStart = new();
    private readonly List<GameObject> destroyQueue = new();
    // A plain array: a list of these structs would be compiled afresh in every process.
    private HitEntry[] hits = new HitEntry[64];
    private int hitCount;
    private readonly DrawContext ctx = new();
    private int sequence;
    private int errors;

    private GameObject? pressed;
    private Vector2 pressStart;
    private bool dragClaimedByAncestor;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Current = this;
        Log.Reset();
        Log.ToConsole = options.LogToConsole;
        Log.OpenFile(options.DataDir);
        Time.Reset();
        Input.Reset();
        Camera.Reset();
        Screen.Background = new Rgba(34, 52, 38);
        Rng.Reseed(options.Seed);
        Platform.Reset(options.Platform);
        Resources.Reset();
        SceneManager.Reset();
        Audio.Reset(options.AudioDevice);
        Tween.Reset();
        // A store of an earlier engine may still be writing to the same folder.
        Prefs.Store.WaitForWrites();
        Prefs.Reset(new PrefsStore(options.DataDir) { FlushToDisk = options.DurableSaves, WriteInBackground = options.SavesInBackground });
        TextMeasurer = options.TextMeasurer;
        ActiveScene = new Scene("");
    }

    public RuntimeOptions Options { get; }
    public Scene ActiveScene { get; private set; }
    /// <summary>What to paint this frame, sorted (built on first read when <see cref="RuntimeOptions.DrawListOnDemand"/>).</summary>
    public DrawList DrawList
    {
        get
        {
            if (drawListStale)
            {
                drawListStale = false;
                bool hitsToo = hitsStale;
                hitsStale = false;
                BuildDrawList(draw: true, recordHits: hitsToo);
            }
            return drawList;
        }
    }

    private readonly DrawList drawList = new();
    private bool drawListStale;
    // Without a painter, what can be tapped is also worked out from the frame's end state only when something asks.
    private bool hitsStale;
    public ITextMeasurer TextMeasurer { get; set; }
    internal CoroutineRunner Coroutines { get; } = new();

    /// <summary>Script errors caught so far.</summary>
    public int ErrorCount => errors;

    /// <summary>The topmost hittable object under the pointer (null while it is outside the picture).</summary>
    public GameObject? Hover { get; private set; }
    /// <summary>The object the pointer went down on, while it is held.</summary>
    public GameObject? Pressed => pressed;

    /// <summary>Loads the first scene at once.</summary>
    public void Boot(string firstScene)
    {
        if (!SceneManager.IsRegistered(firstScene)) throw new KeyNotFoundException($"no scene '{firstScene}'");
        DoLoad(firstScene);
        EndFrameDrawing();
    }

    public void Tick(float dt, in InputFrame input)
    {
        // The pointer is looked up against the previous frame's end, before this frame changes anything.
        if (input.PointerInside) PrepareHits();
        Time.Advance(dt);
        Input.Apply(input);
        ProcessSceneLoads();
        FlushAwake();
        RunStarts();
        DispatchPointer();
        RunUpdates(late: false);
        FlushAwake();
        Coroutines.Tick();
        Tween.Tick();
        RunUpdates(late: true);
        Audio.Tick();
        ProcessDestroys();
        FlushAwake();
        EndFrameDrawing();
        Prefs.Tick(dt);
        // Asking the clock every frame would cost more than the lines ever wait.
        if ((Time.FrameCount & 31) == 0) Log.WriteIfDue();
    }

    /// <summary>Every started, shown script's Update (or LateUpdate), in the order they woke; a failing one does not stop the rest.</summary>
    private void RunUpdates(bool late)
    {
        var list = late ? lateUpdaters : updaters;
        // The handler stands outside the loop: a handler inside it keeps the loop's variables in memory, not in
        // registers, and this loop runs for every script every frame.
        int i = 0;
        while (i < list.Count)
        {
            try
            {
                for (; i < list.Count; i++)
                {
                    var b = list[i];
                    if (!b.started || !b.IsActiveAndEnabled) continue;
                    if (late)
                    {
                        b.LateUpdate();
                        if (!b.reachedBaseLateUpdate) continue;
                    }
                    else
                    {
                        b.Update();
                        if (!b.reachedBaseUpdate) continue;
                    }
                    // The script has no frame call of its own: it leaves the list, as will every later one of its type.
                    b.LearnLacks(late);
                    list.RemoveAt(i--);
                }
            }
            catch (Exception ex)
            {
                if (ScriptFailed(list[i], ex)) throw;
                i++;
            }
        }
    }

    /// <summary>The application lost (false) or regained (true) focus.</summary>
    public void SetFocus(bool focused)
    {
        if (Platform.HasFocus == focused) return;
        Platform.HasFocus = focused;
        foreach (var b in live.ToArray())
            if (!b.destroyed && b.awoken) Call(b, x => x.OnApplicationPause(!focused));
        if (!focused) Prefs.Save();
    }

    /// <summary>The window is closing: save what is unsaved.</summary>
    public void Shutdown()
    {
        foreach (var root in AllRoots().ToList()) DestroyNow(root);
        Prefs.Save();
        Prefs.Store.WaitForWrites();
        Log.CloseFile();
        if (Current == this) Current = null;
    }

    // ---------------- object bookkeeping ----------------

    internal void AddRoot(GameObject go)
    {
        if (go.persistent) { if (!persistentRoots.Contains(go)) persistentRoots.Add(go); return; }
        go.scene = ActiveScene;
        ActiveScene.roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (!ActiveScene.roots.Remove(go)) persistentRoots.Remove(go);
    }

    /// <summary>Every root, oldest first: the ones that outlived earlier scenes, then the scene's own.</summary>
    internal IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in persistentRoots) yield return r;
        foreach (var r in ActiveScene.roots) yield return r;
    }

    internal void OnBehaviourAdded(Behaviour b) => pendingAwake.Add(b);

    /// <summary>Wakes behaviours added since the last call whose objects are active.</summary>
    internal void FlushAwake()
    {
        for (int guard = 0; pendingAwake.Count > 0 && guard < 64; guard++)
        {
            int n = pendingAwake.Count;
            var batch = Snapshot(pendingAwake);
            pendingAwake.Clear();
            try
            {
                for (int i = 0; i < n; i++)
                {
                    var b = batch[i];
                    if (b.destroyed) continue;
                    if (!b.GameObject.ActiveInHierarchy) { dormant.Add(b); continue; }
                    Wake(b);
                }
            }
            finally { Release(batch, n); }
        }
    }

    private readonly List<Behaviour> dormant = new();

    // Lists are walked over a copy (callbacks may add or remove); the copies are pooled so a frame allocates nothing.
    private static T[] Snapshot<T>(List<T> list)
    {
        var a = ArrayPool<T>.Shared.Rent(Math.Max(list.Count, 1));
        list.CopyTo(a);
        return a;
    }

    private static void Release<T>(T[] a, int n)
    {
        Array.Clear(a, 0, n);
        ArrayPool<T>.Shared.Return(a);
    }

    private void Wake(Behaviour b)
    {
        if (b.awoken) return;
        b.awoken = true;
        b.wakeOrder = ++wakes;
        live.Add(b);
        if (b.hasUpdate) updaters.Add(b);
        if (b.hasLateUpdate) lateUpdaters.Add(b);
        toStart.Add(b);
        Call(b, static x => x.Awake());
        if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.enableCalled)
        {
            b.enableCalled = true;
            Call(b, static x => x.OnEnable());
        }
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        if (active)
        {
            // Dormant behaviours under the object wake now; live ones are re-enabled.
            if (dormant.Count > 0 && dormant.Exists(static b => !b.destroyed && b.GameObject.ActiveInHierarchy))
            {
                var wake = new List<Behaviour>();
                foreach (var b in dormant)
                    if (!b.destroyed && b.GameObject.ActiveInHierarchy) wake.Add(b);
                foreach (var b in wake) dormant.Remove(b);
                foreach (var b in wake) Wake(b);
            }
            EnableShown(go);
        }
        else
        {
            DisableHidden(go);
            if (pressed != null && !pressed.ActiveInHierarchy) pressed = null;
        }
    }

    private void EnableShown(GameObject g)
    {
        var bs = g.BehaviourList;
        for (int i = 0; i < bs.Count; i++)
        {
            var b = bs[i];
            if (b.awoken && b.Enabled && !b.enableCalled && b.GameObject.ActiveInHierarchy) { b.enableCalled = true; StartWhenShown(b); Call(b, static x => x.OnEnable()); }
        }
        var cs = g.ChildList;
        for (int i = 0; i < cs.Count; i++) EnableShown(cs[i]);
    }

    private void DisableHidden(GameObject g)
    {
        var bs = g.BehaviourList;
        for (int i = 0; i < bs.Count; i++)
        {
            var b = bs[i];
            if (b.enableCalled) { b.enableCalled = false; Call(b, static x => x.OnDisable()); }
        }
        var cs = g.ChildList;
        for (int i = 0; i < cs.Count; i++) DisableHidden(cs[i]);
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        if (!b.awoken) return;
        if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.enableCalled) { b.enableCalled = true; StartWhenShown(b); Call(b, static x => x.OnEnable()); }
        else if (!b.Enabled && b.enableCalled) { b.enableCalled = false; Call(b, static x => x.OnDisable()); }
    }

    // Behaviours whose object is hidden (or that are disabled) wait aside until they are enabled and shown,
    // instead of being looked at every frame: a scene holds many hidden ones. Starts keep the order of waking.
    private long wakes;
    private bool startsRequeued;

    private void StartWhenShown(Behaviour b)
    {
        if (!b.waitingStart) return;
        b.waitingStart = false;
        toStart.Add(b);
        startsRequeued = true;
    }

    private void RunStarts()
    {
        if (toStart.Count == 0) return;
        if (startsRequeued)
        {
            startsRequeued = false;
            toStart.Sort(static (a, b) => a.wakeOrder.CompareTo(b.wakeOrder));
        }
        int n = toStart.Count;
        var batch = Snapshot(toStart);
        toStart.Clear();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = batch[i];
                if (b.destroyed || b.started) continue;
                if (!b.IsActiveAndEnabled) { b.waitingStart = true; continue; }
                b.started = true;
                Call(b, static x => x.Start());
            }
        }
        finally { Release(batch, n); }
        FlushAwake();
    }

    internal void QueueDestroy(GameObject go) => destroyQueue.Add(go);

    private void ProcessDestroys()
    {
        if (destroyQueue.Count == 0) return;
        // OnDestroy may destroy more objects; they go this frame too, not after another frame on screen.
        for (int guard = 0; destroyQueue.Count > 0 && guard < 64; guard++)
        {
            int n = destroyQueue.Count;
            var batch = Snapshot(destroyQueue);
            destroyQueue.Clear();
            try { for (int i = 0; i < n; i++) DestroyNow(batch[i]); }
            finally { Release(batch, n); }
        }
        RemoveDestroyedScripts();
        dormant.RemoveAll(b => b.destroyed);
    }

    private void RemoveDestroyedScripts()
    {
        live.RemoveAll(static b => b.destroyed);
        updaters.RemoveAll(static b => b.destroyed);
        lateUpdaters.RemoveAll(static b => b.destroyed);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        go.ForEachDepthFirst(g =>
        {
            foreach (var b in g.BehaviourList)
            {
                if (b.destroyed) continue;
                if (b.enableCalled) { b.enableCalled = false; Call(b, static x => x.OnDisable()); }
                if (b.awoken) Call(b, static x => x.OnDestroy());
                b.destroyed = true;
            }
        });
        go.ForEachDepthFirst(g => g.destroyed = true);
        GameObject.TreeChanged();
        go.DetachForDestroy();
        if (pressed != null && pressed.destroyed) pressed = null;
    }

    private void Call(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception ex)
        {
            if (ScriptFailed(b, ex)) throw;
        }
    }

    /// <summary>Counts and logs an error of game code run outside a behaviour call (tween and animation callbacks).</summary>
    internal static void CallbackFailed(string message)
    {
        if (Current != null) Current.errors++;
        Log.Error(message);
    }

    /// <summary>Counts and logs a script error; true when the caller must re-throw it.</summary>
    internal bool ScriptFailed(Behaviour b, Exception ex, string what = "")
    {
        errors++;
        Log.Error($"{what}{b.GetType().Name} on '{b.GameObject.Path}': {ex}");
        return Options.ThrowOnScriptError;
    }

    // ---------------- scenes ----------------

    private void ProcessSceneLoads()
    {
        var a = SceneManager.pendingAsync;
        if (a != null)
        {
            a.FramesDone++;
            a.Progress = MathF.Min(0.9f, 0.9f * a.FramesDone / a.FramesNeeded);
            if (a.FramesDone > a.FramesNeeded)
            {
                SceneManager.pendingAsync = null;
                DoLoad(a.SceneName);
                a.Complete();
            }
        }
        if (SceneManager.pendingLoad is { } name)
        {
            SceneManager.pendingLoad = null;
            DoLoad(name);
        }
    }

    private void DoLoad(string name)
    {
        // Roots marked to survive move out of the scene before it goes.
        foreach (var r in ActiveScene.roots.Where(r => r.persistent).ToList())
        {
            ActiveScene.roots.Remove(r);
            persistentRoots.Add(r);
        }
        foreach (var r in ActiveScene.roots.ToList()) DestroyNow(r);
        foreach (var go in destroyQueue) DestroyNow(go);
        destroyQueue.Clear();
        RemoveDestroyedScripts();
        dormant.RemoveAll(b => b.destroyed);
        pressed = null;
        ActiveScene = new Scene(name);
        SceneManager.builders[name](ActiveScene);
        FlushAwake();
        Log.Info($"scene '{name}' loaded");
        SceneManager.RaiseLoaded(name);
        foreach (var root in persistentRoots.ToList())
            foreach (var b in root.GetComponentsInChildren<Behaviour>())
                if (b.awoken && !b.destroyed) Call(b, x => x.OnSceneLoaded(name));
    }

    // ---------------- finding ----------------

    internal GameObject? Find(string path, bool activeOnly)
    {
        path = path.Trim('/');
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var r in AllRoots())
        {
            if (r.destroyed || (activeOnly && !r.ActiveSelf)) continue;
            if (r.Name == first)
            {
                var found = slash < 0 ? r : r.FindChild(path[(slash + 1)..]);
                if (found != null && (!activeOnly || found.ActiveInHierarchy)) return found;
            }
        }
        if (slash >= 0) return null;
        // A bare name also matches any object in the tree.
        foreach (var r in AllRoots())
        {
            var found = FindByName(r, path, activeOnly);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject g, string name, bool activeOnly)
    {
        if (g.destroyed || (activeOnly && !g.ActiveSelf)) return null;
        if (g.Name == name) return g;
        foreach (var c in g.ChildList)
        {
            var f = FindByName(c, name, activeOnly);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>The first of <see cref="FindAllWithTag"/>, without walking past it (or into hidden branches when only active ones count).</summary>
    internal GameObject? FindFirstWithTag(string tag, bool activeOnly)
    {
        for (int i = 0; i < persistentRoots.Count; i++)
            if (FirstWithTag(persistentRoots[i], tag, activeOnly) is { } g) return g;
        var roots = ActiveScene.roots;
        for (int i = 0; i < roots.Count; i++)
            if (FirstWithTag(roots[i], tag, activeOnly) is { } g) return g;
        return null;
    }

    private static GameObject? FirstWithTag(GameObject g, string tag, bool activeOnly)
    {
        bool active = g.ActiveInHierarchy;
        if (g.Tag == tag && !g.destroyed && (!activeOnly || active)) return g;
        // Below an inactive object nothing is active.
        if (activeOnly && !active) return null;
        var children = g.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (FirstWithTag(children[i], tag, activeOnly) is { } found) return found;
        return null;
    }

    internal List<GameObject> FindAllWithTag(string tag, bool activeOnly)
    {
        var list = new List<GameObject>();
        foreach (var r in AllRoots())
            r.ForEachDepthFirst(g => { if (g.Tag == tag && !g.destroyed && (!activeOnly || g.ActiveInHierarchy)) list.Add(g); });
        return list;
    }

    internal List<T> FindAllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var r in AllRoots())
            if (includeInactive || r.ActiveSelf) list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    // ---------------- pointer ----------------

    private readonly struct HitEntry(GameObject go, Matrix3x2 screenToLocal, long key, bool hasClip, ScreenRect clip)
    {
        public readonly GameObject Go = go;
        public readonly Matrix3x2 ScreenToLocal = screenToLocal;
        public readonly long Key = key;
        public readonly bool HasClip = hasClip;
        public readonly ScreenRect Clip = clip;
    }

    /// <summary>Distance a press may travel and still count as a click when an ancestor took the drag.</summary>
    public const float ClickSlop = 12f;

    public static Vector2 UiToScreen(Vector2 ui) => new(ui.X + Screen.Width / 2f, Screen.Height / 2f - ui.Y);
    public static Vector2 ScreenToUi(Vector2 s) => new(s.X - Screen.Width / 2f, Screen.Height / 2f - s.Y);

    /// <summary>The topmost active, hittable object at a point in interface units, as last drawn.</summary>
    public GameObject? HitTest(Vector2 ui)
    {
        PrepareHits();
        var sp = UiToScreen(ui);
        // The highest drawing key among the objects under the point: no need to sort every frame's list.
        GameObject? top = null;
        long topKey = long.MinValue;
        for (int i = 0; i < hitCount; i++)
        {
            ref readonly var h = ref hits[i];
            if (h.Key <= topKey || h.Go.destroyed) continue;
            if (h.HasClip && !h.Clip.Contains(sp)) continue;
            var local = Vector2.Transform(sp, h.ScreenToLocal);
            var (min, size) = h.Go.LocalRect;
            // The point test first: most objects are not under the pointer, and the active check walks up the tree.
            if (local.X >= min.X && local.X <= min.X + size.X && local.Y >= min.Y && local.Y <= min.Y + size.Y && h.Go.ActiveInHierarchy)
            {
                top = h.Go;
                topKey = h.Key;
            }
        }
        return top;
    }

    private void DispatchPointer()
    {
        var pos = Input.PointerPosition;
        Hover = Input.PointerInside ? HitTest(pos) : null;
        // Released and pressed again within one frame: the held press ends before the new one starts.
        if (Input.PointerUpFirst) DispatchUp(pos);
        if (Input.PointerDown && Input.PointerInside)
        {
            pressed = Hover;
            pressStart = pos;
            dragClaimedByAncestor = false;
            if (pressed != null) Send(pressed, new PointerEvent { Position = pos, Target = pressed }, static (b, e) => b.OnPointerDown(e));
        }
        else if (Input.PointerHeld && pressed != null && Input.PointerDelta != Vector2.Zero)
        {
            var e = new PointerEvent { Position = pos, Delta = Input.PointerDelta, TotalDelta = pos - pressStart, Target = pressed };
            for (var g = pressed; g != null && !e.Handled; g = g.Parent)
            {
                Send(g, e, static (b, ev) => b.OnDrag(ev));
                if (e.Handled && g != pressed) dragClaimedByAncestor = true;
            }
        }
        if (Input.PointerUp && !Input.PointerUpFirst) DispatchUp(pos);
    }

    private void DispatchUp(Vector2 pos)
    {
        if (pressed != null)
        {
            var target = pressed;
            pressed = null;
            var e = new PointerEvent { Position = pos, TotalDelta = pos - pressStart, Target = target };
            Send(target, e, static (b, ev) => b.OnPointerUp(ev));
            bool over = Hover == target;
            bool dragged = dragClaimedByAncestor && (pos - pressStart).Length() > ClickSlop;
            if (over && !dragged && target.ActiveInHierarchy) Send(target, e, static (b, ev) => b.OnClick(ev));
        }
    }

    private void Send(GameObject g, PointerEvent e, Action<Behaviour, PointerEvent> call)
    {
        var list = g.BehaviourList;
        int n = list.Count;
        if (n == 0) return;
        var bs = Snapshot(list);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = bs[i];
                if (!b.awoken || !b.IsActiveAndEnabled) continue;
                try { call(b, e); }
                catch (Exception ex)
                {
                    if (ScriptFailed(b, ex)) throw;
                }
            }
        }
        finally { Release(bs, n); }
    }

    // ---------------- drawing ----------------

    private static readonly Matrix3x2 UiToScreenMatrix = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);

    private void EndFrameDrawing()
    {
        if (Options.DrawListOnDemand)
        {
            drawList.Clear();
            drawListStale = true;
            hitsStale = true;
        }
        else BuildDrawList(draw: true, recordHits: true);
    }

    /// <summary>Records what can be tapped (and keeps sprites at their pictures' size) if the frame's end was not walked yet.</summary>
    internal void PrepareHits()
    {
        if (!hitsStale) return;
        hitsStale = false;
        BuildDrawList(draw: false, recordHits: true);
    }

    private bool drawing, recordingHits;

    /// <summary>One walk of the tree: the draw list, what can be tapped (as of the frame's end), or both.</summary>
    private void BuildDrawList(bool draw, bool recordHits)
    {
        drawing = draw;
        recordingHits = recordHits;
        if (draw) drawList.Clear();
        if (recordHits)
        {
            Array.Clear(hits, 0, hitCount);
            hitCount = 0;
        }
        sequence = 0;
        ctx.list = drawList;
        var roots = ActiveScene.roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        for (int i = 0; i < persistentRoots.Count; i++) Visit(persistentRoots[i]);
        if (draw) drawList.Sort();
    }

    private void Visit(GameObject root)
    {
        if (!root.ActiveSelf || root.destroyed) return;
        var spaceMatrix = root.Space == Space.World
            ? Matrix3x2.CreateTranslation(-Camera.Position) * Matrix3x2.CreateScale(Screen.WorldUnit * Camera.Zoom) * UiToScreenMatrix
            : UiToScreenMatrix;
        if (drawing) Visit(root, spaceMatrix, 1f, false, default, 0, 0);
        else if (root.CanBeHitBelow)
        {
            var clipNone = default(ScreenRect);
            VisitForHits(root, spaceMatrix, 1f, false, clipNone, 0, 0);
        }
    }

    /// <summary>
    /// The walk when nothing is drawn: the same visiting order, keys, clips and sprite sizing as
    /// <see cref="Visit(GameObject, Matrix3x2, float, bool, ScreenRect, int, int)"/>, without the drawing context,
    /// and only through the branches that hold something to tap.
    /// </summary>
    private void VisitForHits(GameObject g, in Matrix3x2 parentToScreen, float parentAlpha, bool hasClip, in ScreenRect clip, int parentLayer, int parentOrder)
    {
        var m = g.LocalMatrix * parentToScreen;
        float alpha = parentAlpha * g.Alpha;
        int layer = parentLayer + g.Layer, order = parentOrder + g.Order;
        int seq = sequence++;
        if (g.Hittable && Matrix3x2.Invert(m, out var inv))
            AddHit(new HitEntry(g, inv, DrawList.Key(layer, order, seq), hasClip, clip));
        var bs = g.BehaviourList;
        bool childClip = hasClip;
        var childRect = clip;
        for (int i = 0; i < bs.Count; i++)
        {
            var b = bs[i];
            if (!(b.isSprite || b.isClipper) || !b.Enabled || !b.awoken || b.destroyed) continue;
            // Drawing a sprite also keeps its object at the picture's size, which taps depend on.
            if (b.isSprite) { if (alpha > 0f) ((Sprite)b).KeepNativeSize(); }
            if (b.isClipper && b is IClipper c && c.IsClipping)
            {
                var r = ScreenClip(c, m);
                childRect = childClip ? childRect.Intersect(r) : r;
                childClip = true;
            }
        }
        var cs = g.ChildList;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            // A branch nothing in can be tapped adds no hit; its order numbers are left out, which keeps the order of the rest.
            if (c.ActiveSelf && !c.destroyed && c.CanBeHitBelow) VisitForHits(c, m, alpha, childClip, childRect, layer, order);
        }
    }

    private void AddHit(in HitEntry h)
    {
        if (hitCount == hits.Length) Array.Resize(ref hits, hits.Length * 2);
        hits[hitCount++] = h;
    }

    /// <summary>A clipper's rectangle on the screen, as the children it clips are drawn and tapped.</summary>
    private static ScreenRect ScreenClip(IClipper c, Matrix3x2 m)
    {
        var (min, size) = c.ClipRect;
        var p0 = Vector2.Transform(min, m);
        var p1 = Vector2.Transform(min + size, m);
        return new ScreenRect(MathF.Min(p0.X, p1.X), MathF.Min(p0.Y, p1.Y), MathF.Abs(p1.X - p0.X), MathF.Abs(p1.Y - p0.Y));
    }

    private void Visit(GameObject g, Matrix3x2 parentToScreen, float parentAlpha, bool hasClip, ScreenRect clip, int parentLayer, int parentOrder)
    {
        var m = g.LocalMatrix * parentToScreen;
        float alpha = parentAlpha * g.Alpha;
        int layer = parentLayer + g.Layer, order = parentOrder + g.Order;
        long key = DrawList.Key(layer, order, sequence++);
        if (recordingHits && g.Hittable && Matrix3x2.Invert(m, out var inv))
            AddHit(new HitEntry(g, inv, key, hasClip, clip));
        var bs = g.BehaviourList;
        bool childClip = hasClip;
        var childRect = clip;
        ctx.made = 0;
        for (int i = 0; i < bs.Count; i++)
        {
            var b = bs[i];
            if (!b.Enabled || !b.awoken || b.destroyed) continue;
            if (b.isDrawable && alpha > 0f)
            {
                if (drawing && b is IDrawable d)
                {
                    ctx.key = key;
                    ctx.LocalToScreen = m;
                    ctx.Alpha = alpha;
                    ctx.HasClip = hasClip;
                    ctx.Clip = clip;
                    ctx.GameObject = g;
                    d.Draw(ctx);
                }
                // Drawing a sprite also keeps its object at the picture's size, which taps depend on.
                else if (b.isSprite) ((Sprite)b).KeepNativeSize();
            }
            if (b.isClipper && b is IClipper c && c.IsClipping)
            {
                var r = ScreenClip(c, m);
                childRect = childClip ? childRect.Intersect(r) : r;
                childClip = true;
            }
        }
        var cs = g.ChildList;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.ActiveSelf && !c.destroyed) Visit(c, m, alpha, childClip, childRect, layer, order);
        }
    }
}
