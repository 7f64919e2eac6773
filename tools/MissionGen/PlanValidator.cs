/*
 * Tests finished plans and gathers the broken rules as text instead of stopping at the first one.
 * Check runs CheckMission on each plan, which looks at farm, factory, store, town and money and
 * then calls CheckTutorial for the missions that have scripted steps. CheckProgression then
 * compares the plans with each other, so it needs the full run of missions in ascending order.
 * Several rules repeat conditions MissionBuilder uses, so a change to one side usually needs the
 * other changed too.
 */
namespace Tillvane.Tools.MissionGen;

/// <summary>Checks the generated plans against the rules the rest of the game relies on; returns every problem found.</summary>
internal static class PlanValidator
{
    public static List<string> Check(IReadOnlyList<MissionPlan> plans)
    {
        var problems = new List<string>();
        // The callback puts the mission number in front of each message, so the checks below give
        // only the problem itself.
        foreach (var m in plans) CheckMission(m, (text) => problems.Add($"mission {m.Number}: {text}"));
        CheckProgression(plans, problems);
        return problems;
    }

    private static void CheckMission(MissionPlan m, Action<string> fail)
    {
        int n = m.Number;
        bool Open(int building) => m.Buildings.Contains(building);
        var breeds = m.Breeds.Select(b => b.Id).ToHashSet();

        // Every product can be made here, and nothing is offered before it opens.
        foreach (var p in m.Products)
        {
            var r = Catalogue.RecipeOf(p.Id);
            if (Unlocks.Products[p.Id] > n) fail($"product {p.Id} before it opens");
            var machine = m.Machines.FirstOrDefault(x => x.Kind == r.Machine);
            // Skips the rest for this product, since the level check needs the machine.
            if (machine == null) { fail($"product {p.Id} without machine {r.Machine}"); continue; }
            foreach (int b in r.Breeds) if (!breeds.Contains(b)) fail($"product {p.Id} without breed {b}");
            // The recipe's level must be there from the start or be within reach of an upgrade,
            // and upgrades need the technology centre.
            bool levelReachable = machine.StartLevel >= r.MachineLevel || (Open(Catalogue.Technology) && machine.MaxLevel >= r.MachineLevel);
            if (!levelReachable) fail($"product {p.Id} needs machine level {r.MachineLevel}");
            if (p.Sell > p.Request) fail($"product {p.Id} sell target above its requests");
        }
        if (Open(Catalogue.Lottery) && m.Products.Count < 5) fail("lottery open with fewer than five products");
        if (m.StartScreen is < 1 or > 3) fail("bad start screen");

        // Farm.
        foreach (var plot in m.Plots)
        {
            if (plot.Start < 1 || plot.Start > Catalogue.PlotCells(plot.Kind)) fail($"plot kind {plot.Kind} start {plot.Start}");
            // A target must lie above the start, or it would be met at once, and within the cells
            // of its kind. Zero means no target and passes.
            if (plot.Target > 0 && (n < Unlocks.PlotUnlocking || plot.Target <= plot.Start || plot.Target > Catalogue.PlotCells(plot.Kind)))
                fail($"plot kind {plot.Kind} target {plot.Target} not reachable");
            if (plot.TargetLevel > 1 && (!Open(Catalogue.Technology) || plot.TargetLevel <= plot.StartLevel || plot.TargetLevel > plot.MaxLevel))
                fail($"plot kind {plot.Kind} level target {plot.TargetLevel} not reachable");
            // MaxLevel is never below the starting level, so this also fails a mission whose plots
            // start at level 2 before the centre is open.
            if (plot.MaxLevel > 1 && !Open(Catalogue.Technology)) fail("plot levels without the technology centre");
        }
        foreach (var kind in m.Plots.Select(p => p.Kind))
        {
            // The extra unit is the field MissionBuilder holds back in missions 4 and 38. Mission
            // 4 opens 4 fields, so three ripe crops plus this one just fit.
            int ripe = m.Breeds.Where(b => Catalogue.PlotOf(b.Id) == kind).Sum(b => b.Start) + (kind == Catalogue.Fields && n is 4 or 38 ? 1 : 0);
            if (ripe > m.Plots.First(p => p.Kind == kind).Start) fail($"more ripe units than open plots of kind {kind}");
        }
        foreach (var b in m.Breeds) if (Unlocks.Breed(b.Id) > n) fail($"breed {b.Id} before it opens");
        // Breed ids below 5 are crops and the rest live in pens, the same border as in
        // Catalogue.PlotOf.
        if (m.HarvestPen > 0 && !m.Breeds.Any(b => b.Id >= 5)) fail("pen harvest target without animals");
        if (m.HarvestField > 0 && !m.Breeds.Any(b => b.Id < 5)) fail("field harvest target without crops");
        if (m.FarmSick != (n >= Unlocks.FarmSickness)) fail("farm sickness out of schedule");

        // Factory.
        int owned = m.Machines.Sum(x => x.Start), wanted = m.Machines.Sum(x => Math.Max(x.Start, x.Target));
        if (m.PositionsOpen < owned || m.PositionsOpen > Catalogue.FactoryPositions) fail("open positions do not fit the machines");
        // Positions that a target will open count as well, so a purchase may depend on opening one
        // first.
        if (wanted > Math.Max(m.PositionsOpen, m.PositionsTarget)) fail("not enough positions for the machines to buy");
        if (m.PositionsTarget > 0 && (n < Unlocks.PositionUnlocking || m.PositionsTarget <= m.PositionsOpen || m.PositionsTarget > Catalogue.FactoryPositions))
            fail("position target not reachable");
        foreach (var x in m.Machines)
        {
            if (Unlocks.Machine(x.Kind) > n) fail($"machine {x.Kind} before it opens");
            if (x.Target > 0 && x.Target <= x.Start) fail($"machine {x.Kind} target already met");
            // The last condition rejects a level target for a kind that is neither owned nor to be
            // bought.
            if (x.TargetLevel > 1 && (!Open(Catalogue.Technology) || x.TargetLevel <= x.StartLevel || x.TargetLevel > x.MaxLevel || Math.Max(x.Start, x.Target) == 0))
                fail($"machine {x.Kind} level target not reachable");
        }
        // Machines still to buy count as if they ran the whole mission: 4 machines over the 6 days
        // of mission 10 allow 48 products.
        if (m.ProductsTarget > Economy.Capacity(n, wanted)) fail("production target above capacity");
        if (m.MachinesBreak != (n >= Unlocks.MachineBreakdowns)) fail("breakdowns out of schedule");

        // Store and town.
        if (m.SellsTarget > m.Products.Sum(p => p.Request)) fail("sales target above the requests");
        if (m.GiftTarget > 0 && !m.GiftInUse) fail("weather gift target without the gift");
        if (m.CustomerRate > 0 && !m.Staff.Any(s => s.Hired)) fail("star target with nobody in the store");
        // The last condition fails when nobody is left below the wanted level. The number of
        // trainings is limited by the counters and by the size of the staff.
        if (m.TrainNumber > 0 && (!Open(Catalogue.StaffHouse) || m.TrainLevel > m.Staff.Max(s => s.MaxLevel)
            || m.TrainNumber > Math.Min(Catalogue.Counters, m.Staff.Count) || m.Staff.All(s => s.StartLevel >= m.TrainLevel)))
            fail("training target not reachable");
        if (m.LotteryTarget > 0 && !Open(Catalogue.Lottery)) fail("lottery target without the lottery");
        if (m.Staff.Count(s => s.Hired) > Catalogue.Counters) fail("more hired staff than counters");
        foreach (var s in m.Staff) if (Unlocks.Staff[s.Id] > n) fail($"staff {s.Id} before it is offered");
        foreach (int item in m.ShopItems) if (m.Products.All(p => p.Id != item)) fail($"supermarket item {item} not sold in the store");
        if (Open(Catalogue.Supermarket) && m.ShopItems.Count == 0) fail("supermarket without items");

        // Money and stars.
        if (n > 1 && m.StartMoney >= m.TargetMoney) fail("money target met at the start");
        if (m.TwoStar <= m.TargetMoney || m.ThreeStar <= m.TwoStar) fail("star thresholds not above the money target");
        if (m.TargetCount < 2) fail("fewer than two targets");
        // Level openings count as separate items here, so one mission with many unlocks can pass
        // the limit of 6.
        if (m.NewItems.Count > Catalogue.NewItemSlots) fail("more new items than the popup shows");

        CheckTutorial(m, fail);
    }

    /// <summary>What each tutorial's steps touch must be there.</summary>
    private static void CheckTutorial(MissionPlan m, Action<string> fail)
    {
        int Hired() => m.Staff.Count(s => s.Hired);
        // Gives null when the mission grows nothing on that kind of plot.
        PlotPlan? Plot(int kind) => m.Plots.FirstOrDefault(p => p.Kind == kind);
        // 0 means no fixed scene. Mission 13 has a tutorial check below but may open anywhere.
        int expectedScreen = m.Number switch { 2 or 4 or 6 or 9 => 3, 1 or 3 or 7 or 8 or 11 or 15 or 18 or 21 or 26 or 38 or 50 => 1, _ => 0 };
        if (expectedScreen != 0 && m.StartScreen != expectedScreen) fail("tutorial opens in the wrong scene");
        switch (m.Number)
        {
            case 1: if (Plot(Catalogue.Fields) == null || m.Machines.All(x => x.Start == 0)) fail("tutorial needs a field and a machine"); break;
            // Exactly one hired, and at least one other on the list who is not.
            case 2: if (Hired() != 1 || m.Staff.All(s => s.Hired)) fail("tutorial needs one hired and one free staff member"); break;
            case 3: if (Plot(Catalogue.Barns) == null) fail("tutorial needs cage cell 12 open"); break;
            case 4 or 38:
                // Breeds are sorted by id, so a crop comes first whenever the mission has one. The
                // null test runs first and also guards against an empty breed list.
                if (Plot(Catalogue.Fields) == null || m.Breeds[0].Id >= 5) fail("tutorial needs a crop first for cell 0");
                if (m.Number == 4 && Hired() < 2) fail("tutorial needs staff on counter 1");
                if (m.Number == 38 && !m.FarmSick) fail("tutorial needs sickness");
                break;
            case 6: if (Hired() != 3) fail("tutorial needs three hired staff"); break;
            case 7: if (!m.Buildings.Contains(Catalogue.Lottery)) fail("tutorial needs the lottery"); break;
            // Cells count from 0, so cell 8 is the ninth and stays locked while at most 8 fields
            // are open. The pattern also fails when there are no fields.
            case 8: if (Plot(Catalogue.Fields) is not { Start: > 0 and <= 8 }) fail("tutorial needs cell 8 locked"); break;
            case 9: if (!m.GiftInUse) fail("tutorial needs the weather gift"); break;
            case 11: if (!m.Research.Contains(0)) fail("tutorial needs research form 0"); break;
            case 13: if (!m.MachinesBreak || m.Machines.All(x => x.Start == 0)) fail("tutorial needs machines to break"); break;
            case 15: if (Plot(Catalogue.Fields) is not { MaxLevel: > 1 }) fail("tutorial needs fields to upgrade"); break;
            case 18: if (!m.Media.Contains(0)) fail("tutorial needs media kind 0"); break;
            case 21: if (m.ShopItems.Count == 0) fail("tutorial needs supermarket items"); break;
            // Needs both a free counter and someone not yet hired.
            case 26: if (Hired() >= Catalogue.Counters || m.Staff.All(s => s.Hired)) fail("tutorial needs someone to hire"); break;
            case 50: if (!m.Research.Contains(2) || m.ShopItems.Count == 0) fail("tutorial needs the village survey"); break;
        }
    }

    private static void CheckProgression(IReadOnlyList<MissionPlan> plans, List<string> problems)
    {
        // Compares neighbours in list order, so the plans must come sorted by number.
        for (int i = 1; i < plans.Count; i++)
        {
            var (a, b) = (plans[i - 1], plans[i]);
            // Equal values pass. The && binds tighter than the ||, so only the three-star
            // comparison is skipped after a mission without a money target, whose stars are based
            // on starting money instead.
            if (b.Days < a.Days || b.TargetMoney < a.TargetMoney || b.MaxCustomer < a.MaxCustomer || b.ThreeStar < a.ThreeStar && a.TargetMoney > 0)
                problems.Add($"mission {b.Number}: easier than mission {a.Number}");
        }

        // Each unlock is shown in the mission that brings it.
        var byNumber = plans.ToDictionary(p => p.Number);
        // The lookup throws if no plan has the number of an unlocking mission, so a partial list
        // of plans cannot be checked.
        foreach (var (product, at) in Unlocks.Products)
            if (!byNumber[at].Products.Any(p => p.Id == product)) problems.Add($"mission {at}: does not offer product {product} that it introduces");
        foreach (var (kind, levels) in Unlocks.PlotLevels)
            foreach (int at in levels)
                if (!byNumber[at].Plots.Any(p => p.Kind == kind)) problems.Add($"mission {at}: introduces a plot level without plot kind {kind}");
        // Only the first level opening of each machine kind must fall in a mission with that
        // machine; plots above are held to it for every level.
        foreach (var (kind, levels) in Unlocks.MachineLevels)
            foreach (int at in levels.Take(1))
                if (!byNumber[at].Machines.Any(x => x.Kind == kind)) problems.Add($"mission {at}: introduces a machine level without machine {kind}");

        // Bands of ten grow in targets, breeds, machines and products.
        double[] Avg(Func<MissionPlan, int> f) =>
            plans.GroupBy(p => (p.Number - 1) / 10).Select(g => g.Average(f)).ToArray();
        // Missions 1 to 10 form the first band, 11 to 20 the second. Averages let single missions
        // dip as long as the band as a whole does not.
        foreach (var (name, f) in new (string, Func<MissionPlan, int>)[]
                 { ("targets", p => p.TargetCount), ("breeds", p => p.Breeds.Count), ("machines", p => p.Machines.Sum(x => Math.Max(x.Start, x.Target))), ("products", p => p.Products.Count) })
        {
            double[] avg = Avg(f);
            // Band numbers in the message start at 1, so i = 1 reports band 2 against band 1.
            // Equal averages pass.
            for (int i = 1; i < avg.Length; i++)
                if (avg[i] < avg[i - 1]) problems.Add($"band {i + 1}: fewer {name} on average than band {i}");
        }
    }
}
