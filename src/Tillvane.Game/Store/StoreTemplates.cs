/*
 * Registers a builder function under a path for each customer look and for each staff name and
 * level, so that figures can be made by path while the store runs. A builder makes an object with
 * a Sprite and an Animator and looks up its pictures once. The animator's states then swap those
 * pictures and move the figure by setting its scale and rotation. Which state plays is decided
 * elsewhere; the figures only start from their default state.
 */
using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.Store;

/// <summary>The figures the store scene makes while it runs: a template per customer look and per staff look and level.</summary>
public static class StoreTemplates
{
    public const string Idle = "idle";
    public const string AngryState = "angry";
    public const string HappyState = "happy";
    public const string Walk = "walk";

    /// <summary>
    /// This path is both the registration key and what a caller needs to create the figure, so both
    /// sides should go through this method.
    /// </summary>
    public static string CustomerTemplate(string look) => StorePictures.CustomerFolder + look;

    /// <summary>A staff figure's template; level counted from 0.</summary>
    public static string StaffTemplate(string name, int level0) => StorePictures.StaffFolder + name + level0;

    /// <summary>
    /// Runs each time a store scene is built; repeats do no harm because Add passes over paths
    /// already registered.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var look in Customer.Looks)
        {
            string l = look;
            Add(CustomerTemplate(l), p => BuildCustomer(p, l));
        }
        foreach (var name in Staff.Names)
            for (int level = 0; level < 4; level++)
            {
                string n = name;
                // The copy is needed because the builder runs later and a for loop has one shared
                // variable: without it every builder would see level as 4, past the last level 0
                // to 3.
                int lv = level;
                Add(StaffTemplate(n, lv), p => BuildStaff(p, n, lv));
            }
    }

    private static void Add(string path, Func<GameObject?, GameObject> build)
    {
        if (!Resources.HasTemplate(path)) Resources.AddTemplate(path, build);
    }

    /// <summary>
    /// The state functions capture this figure's own sprite and its three mood pictures, so playing
    /// a state needs no further lookup.
    /// </summary>
    private static GameObject BuildCustomer(GameObject? parent, string look)
    {
        var go = new GameObject("Customer", parent) { Size = StoreLayout.CustomerSize };
        var sprite = go.AddComponent(new Sprite());
        var normal = Resources.Picture(StorePictures.Customer(look, StorePictures.Normal));
        var angry = Resources.Picture(StorePictures.Customer(look, StorePictures.Angry));
        var happy = Resources.Picture(StorePictures.Customer(look, StorePictures.Happy));
        sprite.Picture = normal;
        var a = go.AddComponent(new Animator());
        // Every look breathes at its own pace, so a queue does not move in step.
        float pace = 1.6f + 0.13f * (look.Length % 4);
        // The pace depends on the length of the look's name modulo 4, which gives four paces from
        // 1.6 to 1.99. A look with six letters gets 1.6 + 0.13 * 2 = 1.86.
        a.AddState(Idle, pace, loop: true, (g, t) =>
        {
            if (sprite.Picture != normal) sprite.Picture = normal;
            g.LocalScale = new Vector2(1f, 1f + 0.025f * MathF.Sin(t * MathF.PI * 2f));
        });
        a.AddState(Walk, 0.36f, loop: true, (g, t) =>
        {
            if (sprite.Picture != normal) sprite.Picture = normal;
            // The absolute sine makes the body dip twice per turn, down to 0.95 of its height,
            // while the plain sine below sways it once to each side.
            g.LocalScale = new Vector2(1f, 1f - 0.05f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)));
            g.LocalRotation = 4f * MathF.Sin(t * MathF.PI * 2f);
        });
        a.AddState(AngryState, 0.5f, loop: true, (g, t) =>
        {
            if (sprite.Picture != angry) sprite.Picture = angry;
            // The factor 4 pi gives two full shakes as t goes from 0 to 1, so the loop still ends
            // where it began.
            g.LocalRotation = 3f * MathF.Sin(t * MathF.PI * 4f);
            g.LocalScale = Vector2.One;
        });
        a.AddState(HappyState, 0.45f, loop: true, (g, t) =>
        {
            if (sprite.Picture != happy) sprite.Picture = happy;
            g.LocalRotation = 0f;
            g.LocalScale = new Vector2(1f, 1f + 0.06f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)));
        });
        a.DefaultState = Idle;
        return go;
    }

    /// <summary>
    /// Each state below sets picture, rotation and scale, so nothing of the previous state remains
    /// after a switch. A new state should set all three too.
    /// </summary>
    private static GameObject BuildStaff(GameObject? parent, string name, int level0)
    {
        var go = new GameObject(name + level0, parent) { Size = StoreLayout.StaffSize };
        var sprite = go.AddComponent(new Sprite());
        // Maps each pose to its picture for this name and level. Show throws for a pose missing
        // from StorePictures.Poses, so a pose used below must be listed there, and listed once,
        // since ToDictionary rejects duplicates.
        var pics = StorePictures.Poses.ToDictionary(p => p, p => Resources.Picture(StorePictures.StaffPose(name, level0, p)));
        sprite.Picture = pics[Staff.Stand];
        var a = go.AddComponent(new Animator());
        void Show(string pose) { if (sprite.Picture != pics[pose]) sprite.Picture = pics[pose]; }
        a.AddState(Staff.Stand, 1.8f, loop: true, (g, t) =>
        {
            Show(Staff.Stand);
            g.LocalRotation = 0f;
            g.LocalScale = new Vector2(1f, 1f + 0.02f * MathF.Sin(t * MathF.PI * 2f));
        });
        // Serving swaps between handing over the bag and standing.
        a.AddState(Staff.Sell, 0.8f, loop: true, (g, t) =>
        {
            // The bag is shown while t is below 0.6 and the standing pose for the rest of the
            // loop.
            Show(t < 0.6f ? Staff.Sell : Staff.Stand);
            g.LocalRotation = 0f;
            g.LocalScale = new Vector2(1f, 1f + 0.03f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)));
        });
        a.AddState(Staff.TrainingState, 0.9f, loop: true, (g, t) =>
        {
            // Training borrows the selling pose for the second part of the loop.
            Show(t < 0.5f ? Staff.TrainingState : Staff.Sell);
            g.LocalRotation = 0f;
            g.LocalScale = Vector2.One;
        });
        a.AddState(Staff.TrainingStand, 2.2f, loop: true, (g, t) =>
        {
            // This state has no picture of its own: it keeps the training pose and only sways by 2
            // degrees.
            Show(Staff.TrainingState);
            g.LocalRotation = 2f * MathF.Sin(t * MathF.PI * 2f);
            g.LocalScale = Vector2.One;
        });
        a.AddState(Staff.Sleep, 2.6f, loop: true, (g, t) =>
        {
            Show(Staff.Sleep);
            // Leans to one side and rocks around that tilt, between -8 and -4 degrees.
            g.LocalRotation = -6f - 2f * MathF.Sin(t * MathF.PI * 2f);
            g.LocalScale = new Vector2(1f, 0.97f + 0.03f * MathF.Sin(t * MathF.PI * 2f));
        });
        a.AddState(Staff.Sick, 0.3f, loop: true, (g, t) =>
        {
            Show(Staff.Sick);
            g.LocalRotation = 1.6f * MathF.Sin(t * MathF.PI * 2f);
            g.LocalScale = Vector2.One;
        });
        a.AddState(Staff.Lazy, 2f, loop: true, (g, t) =>
        {
            Show(Staff.Lazy);
            g.LocalRotation = 5f * MathF.Sin(t * MathF.PI * 2f);
            g.LocalScale = Vector2.One;
        });
        // Being cared for: the problem's pose, calming down.
        foreach (var problem in new[] { Staff.Sleep, Staff.Sick, Staff.Lazy })
        {
            string p = problem;
            // The state name is FixPrefix plus the problem, so the state for a staff member under
            // care can be derived from the problem alone. The picture stays and only a pulse
            // between 0.97 and 1.03 remains.
            a.AddState(Staff.FixPrefix + p, 0.6f, loop: true, (g, t) =>
            {
                Show(p);
                g.LocalRotation = 0f;
                g.LocalScale = new Vector2(1f + 0.03f * MathF.Sin(t * MathF.PI * 2f));
            });
        }
        a.DefaultState = Staff.Stand;
        return go;
    }
}
