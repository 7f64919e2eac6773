/*
 * Expands a progression row into a MissionPlan, with amounts from Economy, recipes from Catalogue
 * and opening missions from Unlocks. Build parses the target words into one dictionary and hands
 * it to the farm, factory, shop and town steps, which remove the words they handle; a word still
 * there at the end stops the build with an exception. The order of steps matters: the factory step
 * returns the purchases that the starting money must cover, the town step picks supermarket items
 * from the shop step's products, and the new items are drawn from the finished plots, breeds,
 * machines and products.
 */
namespace Tillvane.Tools.MissionGen;

/// <summary>Turns one progression row into a full mission plan.</summary>
internal static class MissionBuilder
{
    public static MissionPlan Build(MissionRow row)
    {
        int n = row.Number;
        var targets = ParseTargets(row);
        var plan = new MissionPlan { Number = n, StartScreen = row.StartScreen, Days = Economy.Days(n) };
        // Sorting here fixes the order of the plan's products, which the supermarket choice
        // depends on. RecipeOf throws for an unknown product, and a product listed twice fails
        // later, when BuildShop keys its weights by product.
        var recipes = row.Products.Order().Select(Catalogue.RecipeOf).ToList();
        var breeds = recipes.SelectMany(r => r.Breeds).Distinct().Order().ToList();
        var machineKinds = recipes.Select(r => r.Machine).Distinct().Order().ToList();

        BuildFarm(plan, n, breeds, targets);
        int buys = BuildFactory(plan, n, recipes, targets);
        BuildShop(plan, n, recipes, targets);
        BuildTown(plan, n, targets);

        plan.MaxCustomer = Economy.Customers(n);
        plan.StartMoney = Economy.StartMoney(n, buys);
        plan.TargetMoney = Economy.TargetMoney(n);
        // Mission 10 lasts 6 days with 18 customers, so its money target is 850 and the star step
        // 100: two stars at 950, three at 1050. Only mission 1 has a target of 0 and takes the
        // other branch.
        if (plan.TargetMoney > 0)
        {
            plan.TwoStar = plan.TargetMoney + Economy.StarStep(n);
            plan.ThreeStar = plan.TwoStar + Economy.StarStep(n);
        }
        else
        {
            // Nothing to sell yet: the stars reward keeping the starting money.
            plan.TwoStar = plan.StartMoney - 150;
            plan.ThreeStar = plan.StartMoney - 50;
        }
        plan.Reward = Economy.Reward(n);
        if (targets.Remove("star", out int? stars)) plan.CustomerRate = stars ?? Economy.Stars(n);

        if (Tips.All.TryGetValue(n, out var tip)) (plan.TipEn, plan.TipVi) = tip;
        AnnounceNewItems(plan, n);

        // A word survives when its subject is absent, such as h5 in a mission where no recipe uses
        // breed 5, because the loops only try keys for kinds, breeds and products the mission has.
        // A misspelt word ends up here too.
        if (targets.Count > 0)
            throw new InvalidOperationException($"mission {n}: targets for things it does not offer: {string.Join(", ", targets.Keys)}");
        return plan;
    }

    private static void BuildFarm(MissionPlan plan, int n, List<int> breeds, Dictionary<string, int?> targets)
    {
        plan.FarmSick = n >= Unlocks.FarmSickness;
        var kinds = breeds.Select(Catalogue.PlotOf).Distinct().Order().ToList();
        foreach (int kind in kinds)
        {
            int start = Economy.PlotsAtStart(kind, n);
            int startLevel = n >= (kind == Catalogue.Fields ? Unlocks.FieldStartLevelTwo : Unlocks.PenStartLevelTwo) ? 2 : 1;
            // The starting level is the floor, so a plot never begins above its own maximum.
            int maxLevel = Math.Max(startLevel, Unlocks.MaxLevel(Unlocks.PlotLevels[kind], n));
            // The target is the total to own, not the number to add, and 0 means no target. In
            // mission 50 barns start at 5, and 5 + 2 is cut to the 6 cells there are. An amount
            // given in the row is not capped here; PlanValidator checks it.
            int target = targets.Remove("f" + kind, out int? t) ? t ?? Math.Min(Catalogue.PlotCells(kind), start + (n >= 50 ? 2 : 1)) : 0;
            // Level 1 stands for no level target, since TargetCount and the validator only look at
            // levels above 1.
            int targetLevel = targets.Remove("fl" + kind, out int? l) ? l ?? startLevel + 1 : 1;
            plan.Plots.Add(new PlotPlan(kind, start, target, startLevel, targetLevel, maxLevel));
        }

        // Missions that start away from the farm find one ripe unit of each breed waiting.
        var ripeRoom = plan.Plots.ToDictionary(p => p.Kind, p => p.Start - (p.Kind == Catalogue.Fields && (n == 4 || n == 38) ? 1 : 0));
        // Breeds come in ascending id, so when a kind has fewer free plots than breeds, the lower
        // ids get the ripe units. Fields hold back one plot in missions 4 and 38, and CheckMission
        // counts that same unit.
        foreach (int breed in breeds)
        {
            var plot = plan.Plots.First(p => p.Kind == Catalogue.PlotOf(breed));
            int onKind = breeds.Count(b => Catalogue.PlotOf(b) == plot.Kind);
            // The computed harvest rests on the plots open at the start, shared among the breeds
            // of that kind: in mission 10, 5 fields with 3 crops give 0.3 * 6 * 5 / 3 = 3 each.
            int target = targets.Remove("h" + breed, out int? h) ? h ?? Economy.HarvestBreed(n, plot.Start, onKind) : 0;
            int ripe = plan.StartScreen != 1 && ripeRoom[plot.Kind] > 0 ? 1 : 0;
            ripeRoom[plot.Kind] -= ripe;
            plan.Breeds.Add(new BreedPlan(breed, target, ripe));
        }

        int fields = plan.Plots.Where(p => p.Kind == Catalogue.Fields).Sum(p => p.Start);
        // Pens are barns and ponds together.
        int pens = plan.Plots.Where(p => p.Kind != Catalogue.Fields).Sum(p => p.Start);
        // These two words are removed even if the mission has no such plots, so the leftover check
        // in Build cannot catch that; the validator does.
        if (targets.Remove("hf", out int? hf)) plan.HarvestField = hf ?? Economy.HarvestFields(n, fields);
        if (targets.Remove("hc", out int? hc)) plan.HarvestPen = hc ?? Economy.HarvestPens(n, pens);
    }

    /// <summary>Returns the number of machines the player has to buy.</summary>
    private static int BuildFactory(MissionPlan plan, int n, List<Recipe> recipes, Dictionary<string, int?> targets)
    {
        var kinds = recipes.Select(r => r.Machine).Distinct().Order().ToList();
        plan.MachinesBreak = n >= Unlocks.MachineBreakdowns;
        int buys = 0;
        foreach (int kind in kinds)
        {
            int start = 1, target = 0;
            // The amount after a "b" word is ignored. With both "b" and "m" for one kind, the "m"
            // word is not removed and Build throws.
            if (targets.Remove("b" + kind, out _)) { start = 0; target = 1; }
            else if (targets.Remove("m" + kind, out int? m)) target = m ?? start + 1;
            // Target counts machines owned in the end, so m1:3 means two purchases. Without a
            // target the difference is negative and must not lower the sum.
            buys += Math.Max(0, target - start);
            int startLevel = n >= Unlocks.MachineStartLevelTwo ? 2 : 1;
            int maxLevel = Math.Max(startLevel, Unlocks.MaxLevel(Unlocks.MachineLevels[kind], n));
            int targetLevel = targets.Remove("ml" + kind, out int? l) ? l ?? startLevel + 1 : 1;
            plan.Machines.Add(new MachinePlan(kind, start, target, startLevel, targetLevel, maxLevel));
        }
        // Bigger missions start with a second (and third) machine of their busiest kinds, as far as positions allow.
        int wanted = n >= 55 ? 2 : n >= 35 ? 1 : 0;
        // Room is what remains of the 6 positions after owned and wanted machines, less one kept
        // closed for a "pos" target to open. That word is only looked up here because it is
        // removed further down.
        int room = Catalogue.FactoryPositions - plan.Machines.Sum(m => Math.Max(m.Start, m.Target)) - (targets.ContainsKey("pos") ? 1 : 0);
        // Busiest means the most recipes in this mission; ties go to the lower kind.
        var busiest = kinds.OrderByDescending(k => recipes.Count(r => r.Machine == k)).ThenBy(k => k).ToList();
        // The remainder wraps round, so a mission with a single machine kind gives both extras to
        // it. With no room left the loop does not run.
        for (int i = 0; i < Math.Min(wanted, room); i++)
        {
            int index = plan.Machines.FindIndex(m => m.Kind == busiest[i % busiest.Count]);
            var m = plan.Machines[index];
            // Start and Target rise together, which keeps the purchases already counted in buys
            // correct. A Target of 0 must stay 0, or a target would appear that the row never
            // asked for.
            plan.Machines[index] = m with { Start = m.Start + 1, Target = m.Target > 0 ? m.Target + 1 : 0 };
        }
        // Taken after the extra machines are added, and wide enough for the ones still to buy, so
        // a purchase never waits for a position to be opened.
        plan.PositionsOpen = plan.Machines.Sum(m => Math.Max(m.Start, m.Target));
        if (targets.Remove("pos", out int? pos)) plan.PositionsTarget = pos ?? plan.PositionsOpen + 1;
        if (targets.Remove("pa", out int? pa)) plan.ProductsTarget = pa ?? Economy.ProduceAll(n);
        return buys;
    }

    private static void BuildShop(MissionPlan plan, int n, List<Recipe> recipes, Dictionary<string, int?> targets)
    {
        // Customers ask for every product; the ones the mission wants sold are asked for twice as often.
        var weights = recipes.ToDictionary(r => r.Product, r => targets.ContainsKey("s" + r.Product) ? 2.0 : 1.0);
        // The weights had to be read before the loop below removes the "s" words. In mission 10
        // there are 16 requests; three products with one sell target weigh 2 + 1 + 1, giving 8, 4
        // and 4 requests.
        double total = weights.Values.Sum();
        int requests = Economy.Requests(n);
        foreach (var recipe in recipes)
        {
            int p = recipe.Product;
            // The minimum of 2 can lift the sum of requests above the mission's total. It also
            // keeps the computed sell target, which is at least 2, within the requests.
            int request = Math.Max(2, (int)Math.Round(requests * weights[p] / total));
            int sell = targets.Remove("s" + p, out int? s) ? s ?? Economy.SellOne(request) : 0;
            int produce = targets.Remove("p" + p, out int? pr) ? pr ?? Economy.ProduceOne(request) : 0;
            int stock = plan.StartScreen == 3 ? 2 : 0;
            plan.Products.Add(new ProductPlan(p, stock, sell, produce, request));
        }
        plan.GiftInUse = n >= Unlocks.WeatherGift;
        if (targets.Remove("sa", out int? sa)) plan.SellsTarget = sa ?? Economy.SellAll(n);
        if (targets.Remove("gift", out int? gift)) plan.GiftTarget = gift ?? Economy.Gift(n);
    }

    private static void BuildTown(MissionPlan plan, int n, Dictionary<string, int?> targets)
    {
        plan.Buildings.AddRange(Unlocks.Buildings.Where(b => b.Value <= n).Select(b => b.Key).Order());
        plan.StaffSick = n >= Unlocks.StaffProblems;
        // Each entry of StaffLevels is a mission number that raises the highest staff level by
        // one.
        int staffMax = 1 + Unlocks.StaffLevels.Count(m => m <= n);
        var (hired, offered) = StaffFor(n);
        // The cap matters if staff start at level 2 in a mission where training has not yet opened
        // that level.
        int hiredLevel = Math.Min(staffMax, n >= Unlocks.StaffStartLevelTwo ? 2 : 1);
        foreach (int id in hired.Concat(offered).Order())
        {
            bool isHired = hired.Contains(id);
            plan.Staff.Add(new StaffPlan(id, isHired, isHired ? hiredLevel : 1, staffMax));
        }
        if (targets.Remove("tr", out int? tr))
        {
            plan.TrainLevel = Math.Min(staffMax, hiredLevel + (n < 45 ? 1 : 2));
            // Levels are counted from 1, where offered staff start, even if hired staff begin
            // higher. Mission 40 has 12 days, room for 3 trainings of one level or 1 of two
            // levels. The computed amount needs at least one staff member, because Math.Clamp
            // throws when its upper bound is below 1.
            plan.TrainNumber = tr ?? Economy.Trainings(n, plan.TrainLevel - 1, plan.Staff.Count);
        }
        if (plan.Buildings.Contains(Catalogue.Supermarket))
        {
            int count = n < 50 ? 3 : n < 80 ? 4 : 5;
            // Takes every second product by position, so count is only an upper limit: five
            // products yield two items, and a single product yields none.
            plan.ShopItems.AddRange(plan.Products.Where((_, i) => i % 2 == 1).Take(count).Select(p => p.Id));
        }
        // The position in the array is the kind's id and the value is the mission that opens it;
        // research forms work the same way.
        plan.Media.AddRange(Enumerable.Range(0, Unlocks.MediaKinds.Length).Where(k => Unlocks.MediaKinds[k] <= n));
        plan.Research.AddRange(Enumerable.Range(0, Unlocks.ResearchForms.Length).Where(f => Unlocks.ResearchForms[f] <= n));
        if (targets.Remove("lot", out int? lot)) plan.LotteryTarget = lot ?? Economy.Lottery(n);
    }

    /// <summary>Who works in the store at the start and who can be hired.</summary>
    private static (int[] Hired, int[] Offered) StaffFor(int n) => n switch
    {
        < 2 => ([], []),
        < 4 => ([1], [2]),
        < 6 => ([1, 2], [3]),
        6 => ([1, 2, 3], []),
        < 29 => ([1, 2], [3]),
        _ => (n % 4) switch { 1 => ([1], [2, 3, 4]), 3 => ([2, 3], [1, 4]), _ => ([1, 2], [3, 4]) },
    };

    private static void AnnounceNewItems(MissionPlan plan, int n)
    {
        // This is the plan's own list, so adding to it changes the plan.
        var items = plan.NewItems;
        items.AddRange(Unlocks.Buildings.Where(b => b.Value == n).Select(b => new NewItemPlan("building", b.Key)));
        // Research ids are shifted by 10 and media ids by 20 in the new-item entries, unlike in
        // plan.Research and plan.Media.
        for (int f = 0; f < Unlocks.ResearchForms.Length; f++)
            if (Unlocks.ResearchForms[f] == n) items.Add(new NewItemPlan("research", 10 + f));
        for (int k = 0; k < Unlocks.MediaKinds.Length; k++)
            if (Unlocks.MediaKinds[k] == n) items.Add(new NewItemPlan("media", 20 + k));
        items.AddRange(Unlocks.Staff.Where(s => s.Value == n).Select(s => new NewItemPlan("staff", s.Key)));
        foreach (var plot in plan.Plots)
        {
            if (Unlocks.Plot(plot.Kind) == n) items.Add(new NewItemPlan("field", plot.Kind));
            int[] levels = Unlocks.PlotLevels[plot.Kind];
            // The first entry of levels opens level 2, hence i + 2.
            for (int i = 0; i < levels.Length; i++)
                if (levels[i] == n) items.Add(new NewItemPlan("field", plot.Kind, i + 2));
        }
        items.AddRange(plan.Breeds.Where(b => Unlocks.Breed(b.Id) == n).Select(b => new NewItemPlan("breed", b.Id)));
        foreach (var machine in plan.Machines)
        {
            if (Unlocks.Machine(machine.Kind) == n) items.Add(new NewItemPlan("machine", machine.Kind));
            int[] levels = Unlocks.MachineLevels[machine.Kind];
            for (int i = 0; i < levels.Length; i++)
                if (levels[i] == n) items.Add(new NewItemPlan("machine", machine.Kind, i + 2));
        }
        items.AddRange(plan.Products.Where(p => Unlocks.Products[p.Id] == n).Select(p => new NewItemPlan("product", p.Id)));
    }

    /// <summary>
    /// Maps "h1:5" to h1 with 5 and plain "h1" to h1 with null. Null means the target is wanted
    /// with a computed amount, while a missing key means no target. An amount that is not a whole
    /// number makes int.Parse throw.
    /// </summary>
    private static Dictionary<string, int?> ParseTargets(MissionRow row)
    {
        var result = new Dictionary<string, int?>();
        foreach (string word in row.Targets)
        {
            string[] parts = word.Split(':');
            int? amount = parts.Length > 1 ? int.Parse(parts[1]) : null;
            if (!result.TryAdd(parts[0], amount))
                throw new InvalidOperationException($"mission {row.Number}: target {parts[0]} given twice");
        }
        return result;
    }
}
