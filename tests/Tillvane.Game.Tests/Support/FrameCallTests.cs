using System.Reflection;
using Tillvane.Engine;

namespace Tillvane.Game.Tests.Support;

/// <summary>
/// The frame loop learns that a script has no Update (or LateUpdate) of its own when its first call reaches the
/// empty one of <see cref="Behaviour"/>. An override calling that one through <c>base</c> would be taken for none
/// and stop being called: no script may.
/// </summary>
public sealed class FrameCallTests
{
    private static readonly MethodInfo[] Empty =
        [.. new[] { "Update", "LateUpdate" }.Select(n => typeof(Behaviour).GetMethod(n, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!)];

    [Fact]
    public void No_script_calls_the_empty_frame_calls_of_Behaviour()
    {
        var scripts = new[] { typeof(Behaviour).Assembly, typeof(TillvaneGame).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(Behaviour)) || (t.DeclaringType?.IsSubclassOf(typeof(Behaviour)) ?? false))
            .ToList();
        Assert.Contains(scripts, t => t.Name == "LotteryController");
        var offenders = new List<string>();
        foreach (var t in scripts)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (CallsAny(m, Empty)) offenders.Add($"{t.FullName}.{m.Name}");
        Assert.Empty(offenders);
        // The check sees such a call where there is one.
        Assert.True(CallsAny(typeof(CallsBase).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!, Empty));
    }

    private sealed class CallsBase : Behaviour
    {
        public int Frames;
        protected override void Update() { Frames++; base.Update(); }
    }

    private static bool CallsAny(MethodInfo m, MethodInfo[] targets)
    {
        var il = m.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return false;
        // A call or callvirt opcode followed by a method token; a stray match is resolved and compared, never trusted.
        for (int i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] != 0x28 && il[i] != 0x6F) continue;
            int token = BitConverter.ToInt32(il, i + 1);
            try
            {
                var callee = m.Module.ResolveMethod(token, m.DeclaringType?.GetGenericArguments(), m.IsGenericMethod ? m.GetGenericArguments() : null);
                if (callee is MethodInfo mi && il[i] == 0x28 && targets.Contains(mi)) return true;
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException) { }
        }
        return false;
    }
}
