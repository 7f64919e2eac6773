/*
 * Holds the table the missions are generated from, with one R call per mission. R splits the
 * compact strings when the static field Rows is initialised, and Program then walks the array from
 * top to bottom, handing each MissionRow to MissionBuilder.Build. A row carries only its number,
 * product ids, target tokens and a screen number. The ids must parse as integers, but nothing here
 * tests whether they exist or whether a token makes sense, so a changed row has to be proved by
 * running the tool through its build, numbering and PlanValidator steps.
 */
namespace Tillvane.Tools.MissionGen;

/// <summary>The hundred missions. Money, days, customers and target amounts come from <see cref="Economy"/>.</summary>
internal static class Progression
{
    /// <summary>
    /// These are the values for R's last argument. They have to be constants because Farm is the
    /// default of an optional parameter, which C# accepts only as a compile-time constant. A row
    /// that names no screen gets 1, as mission 1 does; mission 2 passes Store, which is 3, and
    /// mission 12 passes Factory, which is 2. R hands the number to MissionRow unchanged, so
    /// altering Farm would alter each row that leaves the argument out.
    /// </summary>
    private const int Farm = 1, Factory = 2, Store = 3;

    /// <summary>
    /// Order matters: Program compares the plan numbers with 1 to 100 in sequence, so a missing,
    /// repeated or swapped mission stops the run before anything is written. Each product first
    /// appears in the mission that Unlocks.Products gives for it: 13 in mission 3, 18 in 23 and 21
    /// in 25. Unlocks also derives breeds, machines and plots from that table, so move a product's
    /// first use in both places. Some tokens line up with the level schedules too: fl1, fl1:3 and
    /// fl1:4 first occur in missions 15, 33 and 70, the numbers listed for Catalogue.Fields.
    /// </summary>
    public static readonly MissionRow[] Rows =
    [
        // First steps: wheat and bread, the store, pens, the lottery, unlocking plots and positions.
        R(1, "7", "h1:1 p7:1"),
        R(2, "7", "s7", Store),
        R(3, "7 13", "h5 p13"),
        R(4, "7 8 13", "s8 hf", Store),
        R(5, "7 8 13 15", "h2 s15"),
        R(6, "7 8 13 15", "sa star", Store),
        R(7, "7 8 9 13 15 16", "h3 lot"),
        R(8, "7 8 9 13 15 16", "f1 pos m1"),
        R(9, "7 8 9 13 15 16", "gift s16", Store),
        R(10, "7 8 13 14 15 16", "h6 s14 tr"),
        // Town services: research, dairy, breakdowns, ponds, technology, strawberries, media, shrimp.
        R(11, "7 9 13 14 15 16", "hf sa star"),
        R(12, "7 8 14 15 16 19", "h7 b4 s19", Factory),
        R(13, "7 8 13 15 19 20", "pa sa pos"),
        R(14, "7 9 12 13 16 19", "f3 h8 s12"),
        R(15, "8 12 14 15 19 20", "fl1 hf sa"),
        R(16, "7 9 13 15 16 17", "h4 s17 star lot"),
        R(17, "7 8 10 13 17 20", "ml1 p10 s10"),
        R(18, "9 12 14 16 17 19", "sa star tr"),
        R(19, "7 10 13 15 19 22", "s22 pa m1", Factory),
        R(20, "8 11 12 16 17 22", "h9 p11 ml2 hc"),
        // The supermarket, level-2 recipes for every machine, hiring in earnest, the fourth staff member.
        R(21, "7 9 12 15 19 20 22", "s20 sa lot gift"),
        R(22, "8 10 11 14 16 17 19", "fl2 hc s11"),
        R(23, "7 12 13 15 17 18 20", "p18 ml3 s18 pa"),
        R(24, "9 10 13 14 16 19 22", "gift pa star b4", Factory),
        R(25, "8 11 13 17 19 21 22", "ml4 s21 hc tr"),
        R(26, "7 9 12 15 18 20 21", "sa star tr f2"),
        R(27, "10 11 14 16 17 19 22", "pos m2 s16 pa", Factory),
        R(28, "7 8 12 15 18 20 21", "fl3 h8 s21 star"),
        R(29, "9 11 13 16 17 19 22", "tr sa f1 lot"),
        R(30, "7 10 12 14 18 20 21 22", "tr star pa gift"),
        // City research, third plot levels, sickness on the farm, third machine levels.
        R(31, "8 9 13 15 17 19 20", "h3 h7 s9 pos"),
        R(32, "7 11 12 16 18 21 22", "ml2 p11 s18 star"),
        R(33, "7 9 10 13 15 16 19 20", "fl1:3 hf sa tr"),
        R(34, "8 12 14 15 17 18 19 22", "f3 hc s12 gift", Store),
        R(35, "7 9 11 13 15 16 20 21", "sa star m3 lot"),
        R(36, "8 10 12 13 14 18 19 22", "pa ml1 s13 tr"),
        R(37, "9 12 15 16 17 20 21 22", "h4 s16 fl3 star"),
        R(38, "7 8 11 13 15 19 20 21", "hf hc sa pos"),
        R(39, "7 10 12 14 16 18 22", "f1 f2 s14 pa star"),
        R(40, "8 9 11 13 17 19 20 21", "ml1:3 ml4 s11 sa tr"),
        // Bigger farms and factories, level-2 machines from the start, the village survey.
        R(41, "7 9 12 15 16 19 20 22", "h2 h8 s19 star lot"),
        R(42, "8 10 11 14 17 18 21 22", "fl2:3 hc s21 pa pos"),
        R(43, "7 9 12 13 16 19 20 22", "gift sa star m4 tr", Store),
        R(44, "8 11 12 15 17 18 19 21", "ml3 p18 s17 hf star"),
        R(45, "7 9 10 13 14 16 20 22", "f1 h1 s10 pa lot"),
        R(46, "8 11 12 15 17 19 21 22", "ml2 s11 sa tr gift"),
        R(47, "7 9 10 13 16 18 20 21", "fl1:3 hf s18 star pos"),
        R(48, "8 11 12 14 15 17 19 22", "fl3:3 hc s12 pa lot"),
        R(49, "7 9 10 13 16 18 20 21 22", "m1 ml1 s20 sa star", Factory),
        R(50, "8 11 12 14 15 17 19 21", "sa star tr hf lot"),
        // Magazines and the internet, second-level plots from the start, the last staff level.
        R(51, "7 9 10 13 16 18 20 21 22", "h3 h5 s9 pa star gift"),
        R(52, "8 11 12 14 15 17 19 20 22", "ml2 ml3 s15 sa tr"),
        R(53, "7 9 10 12 13 16 18 21 22", "sa star lot f1 pa"),
        R(54, "8 11 14 15 17 19 20 21 22", "fl1 fl2 hc s19 star"),
        R(55, "7 9 10 12 13 16 18 20 21", "pos m2 p12 s13 sa gift", Factory),
        R(56, "8 11 14 15 17 18 19 22", "tr h4 h7 s18 star lot"),
        R(57, "7 9 10 12 13 16 20 21 22", "sa star pa ml4 s22"),
        R(58, "8 11 12 14 15 17 18 19 21", "f2 f3 hc s11 gift tr"),
        R(59, "7 9 10 13 16 18 20 21 22", "fl1 hf s10 pa star lot"),
        R(60, "8 11 12 14 15 17 19 20 21 22", "tr sa star gift ml1 pos"),
        // Radio and television, fourth machine and plot levels.
        R(61, "7 9 10 11 12 13 16 18 20 21", "h1 h9 s12 sa star lot"),
        R(62, "8 11 14 15 17 18 19 21 22", "ml2 ml3 p19 s21 pa tr"),
        R(63, "7 9 10 12 13 16 19 20 22", "fl1 fl3 hf hc s16 star"),
        R(64, "8 11 12 14 15 17 18 21 22", "sa star gift lot pa pos", Store),
        R(65, "7 9 10 13 16 18 19 20 21 22", "m3 ml4 s20 sa tr star", Factory),
        R(66, "8 11 12 14 15 17 19 20 22", "ml1 ml2 p14 s22 pa lot"),
        R(67, "7 9 10 12 13 16 18 19 21", "f1 f2 h3 s18 star gift"),
        R(68, "8 11 13 14 15 17 20 21 22", "sa star tr pa lot s15"),
        R(69, "7 9 10 12 16 18 19 20 21 22", "fl2 hc hf s9 pa star"),
        R(70, "8 11 12 13 14 15 17 19 21 22", "fl1:4 tr sa star lot gift"),
        // Testing research, long missions with many products.
        R(71, "7 9 10 11 12 13 16 18 20 21 22", "h1 h8 s11 s20 pa star lot"),
        R(72, "8 10 12 14 15 17 18 19 21 22", "ml3 ml4 p17 sa tr gift"),
        R(73, "7 9 11 13 15 16 18 19 20 22", "sa star pa lot pos s13"),
        R(74, "8 10 11 12 14 17 19 21 22", "fl2:4 hc s12 s21 star tr"),
        R(75, "7 9 10 13 15 16 18 19 20 22", "m1 m4 s10 s19 pa lot", Factory),
        R(76, "8 11 12 14 15 17 18 20 21 22", "f1 f3 hf s14 sa star gift"),
        R(77, "7 9 10 11 13 16 18 19 21 22", "ml1 ml2 p9 s16 tr star lot"),
        R(78, "8 10 12 14 15 17 19 20 21 22", "fl3:4 hc s22 pa sa star"),
        R(79, "7 9 11 12 13 16 17 18 20 21 22", "h3 h4 h7 s18 sa gift lot", Store),
        R(80, "8 9 10 11 14 15 17 19 20 21 22", "tr ml3 s11 s19 pa star gift"),
        // The long run: every kind of target at once.
        R(81, "7 8 9 10 12 13 16 18 19 21 22", "fl1 f1 hf s8 s21 sa star"),
        R(82, "7 10 11 12 14 15 17 18 20 22", "ml1 ml4 p10 p20 sa tr lot"),
        R(83, "8 9 11 12 13 15 16 18 19 21 22", "h5 h9 s12 s16 pa star gift"),
        R(84, "7 9 10 13 14 15 17 18 20 21 22", "f2 fl2 hc s14 sa tr lot"),
        R(85, "8 10 11 12 15 16 18 19 20 22", "m2 ml2 p11 s18 sa star pos", Factory),
        R(86, "7 9 11 13 14 16 17 19 20 21 22", "fl1 fl3 hf s9 s13 pa gift"),
        R(87, "8 10 12 13 15 16 18 19 21 22", "tr ml3 s21 s15 sa star lot"),
        R(88, "7 9 10 11 12 14 17 18 20 21 22", "h1 h3 h8 s17 pa star gift"),
        R(89, "8 9 11 13 15 16 18 19 20 22", "f1 f3 hc s19 s22 sa tr", Store),
        R(90, "7 8 10 11 12 14 15 17 18 19 21 22", "ml1 ml2 ml3 p18 sa star lot"),
        // The finale.
        R(91, "7 9 10 11 13 14 16 17 19 20 21 22", "fl1 fl2 hf hc s10 sa star"),
        R(92, "8 9 11 12 14 15 16 18 19 20 22", "m3 ml3 ml4 p16 s20 tr lot gift"),
        R(93, "7 8 10 12 13 15 17 18 20 21 22", "h2 h5 h8 s7 s13 pa star gift"),
        R(94, "7 9 10 11 12 14 16 17 19 21 22", "f1 f2 fl3 s14 s22 sa tr lot"),
        R(95, "8 9 11 13 14 15 16 18 19 20 21", "ml1 ml2 p11 p15 sa star gift pos", Factory),
        R(96, "7 8 10 11 12 14 16 17 18 19 21 22", "h4 h7 h9 s18 s19 pa star lot"),
        R(97, "7 9 10 12 13 15 16 17 18 20 21 22", "fl1 fl2 fl3 hf hc s12 sa tr"),
        R(98, "8 9 10 11 13 14 15 17 19 20 21 22", "m1 m2 ml3 ml4 p21 s13 sa star lot", Factory),
        R(99, "7 8 9 10 11 12 13 15 16 18 19 20 21 22", "f1 f2 f3 hf hc s8 s20 pa star gift"),
        R(100, "7 8 9 10 11 12 13 14 15 16 17 18 19 20 21 22", "hf hc fl1 ml4 s11 s18 pa sa star tr lot gift"),
    ];

    /// <summary>
    /// Mission 12 shows the result: the products become the integers 7, 8, 14, 15, 16 and 19, the
    /// targets become the strings h7, b4 and s19, and the screen is 2. Target tokens may be
    /// separated by several spaces, since empty entries are dropped. Product ids may not: a double
    /// space yields an empty entry and int.Parse throws. That happens while Rows is being
    /// initialised, outside the try block in Program, so it ends the run instead of joining the
    /// collected errors. Repeated ids or tokens are kept as they are.
    /// </summary>
    private static MissionRow R(int n, string products, string targets, int screen = Farm) =>
        new(n, products.Split(' ').Select(int.Parse).ToArray(), targets.Split(' ', StringSplitOptions.RemoveEmptyEntries), screen);
}
