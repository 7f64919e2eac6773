namespace Tillvane.Tools.MissionGen;

/// <summary>
/// The difficulty curve. Assumptions the amounts rest on: a customer pays about 75, a machine makes about
/// two products a day, a plot gives a harvest about every two days once planting and travel are counted,
/// and a player serves roughly six customers in ten.
/// </summary>
internal static class Economy
{
    public const int SalePrice = 75;
    public const int MachineBuyAllowance = 200;

    public static int Days(int n) => n == 1 ? 3 : 4 + n * 21 / 100;
    public static int CustomersPerDay(int n) => 3 + n / 20;
    public static int Customers(int n) => Days(n) * CustomersPerDay(n);
    public static double Served(int n) => 0.6 * Customers(n);

    public static int StartMoney(int n, int machinesToBuy) => Round(300 + 20 * n, 50) + MachineBuyAllowance * machinesToBuy;

    /// <summary>Money to hold at the end; the share of the takings to keep grows from 40 % to 70 %.</summary>
    public static int TargetMoney(int n) =>
        n == 1 ? 0 : Round(300 + 20 * n + SalePrice * Served(n) * (0.40 + 0.30 * n / 100.0), 50);

    public static int StarStep(int n) => Math.Max(50, Round(SalePrice * Served(n) * 0.15, 50));

    public static int[] Reward(int n) => n switch
    {
        < 20 => [1, 2, 3],
        < 40 => [2, 3, 4],
        < 60 => [2, 4, 6],
        < 80 => [3, 5, 7],
        _ => [3, 6, 9],
    };

    public static int Requests(int n) => (int)Math.Round(Customers(n) * 0.9);
    public static int SellAll(int n) => Math.Max(3, (int)Math.Round(Served(n) * 0.8));
    public static int ProduceAll(int n) => Math.Max(4, (int)Math.Round(Served(n) * 0.9));
    public static int Stars(int n) => Math.Max(10, Round(Served(n) * 3, 5));
    public static int Gift(int n) => Math.Max(2, (int)Math.Round(Served(n) * 0.12));
    public static int SellOne(int request) => Math.Max(2, (int)Math.Round(request * 0.5));
    public static int ProduceOne(int request) => Math.Max(2, (int)Math.Round(request * 0.6));
    public static int Lottery(int n) => n < 30 ? 1 : n < 60 ? 2 : 3;

    /// <summary>Harvests of one breed: its share of its plot kind's harvests over the mission.</summary>
    public static int HarvestBreed(int n, int plots, int breedsOnKind) =>
        Math.Max(2, (int)Math.Round(0.3 * Days(n) * plots / Math.Max(1, breedsOnKind)));

    public static int HarvestFields(int n, int fields) => Math.Max(3, (int)Math.Round(0.3 * Days(n) * fields));
    public static int HarvestPens(int n, int pens) => Math.Max(2, (int)Math.Round(0.25 * Days(n) * pens));

    /// <summary>Machine capacity over the mission, at two products a machine a day.</summary>
    public static int Capacity(int n, int machines) => machines * Days(n) * 2;

    /// <summary>Plots of each kind open at the start.</summary>
    public static int PlotsAtStart(int kind, int n) => kind switch
    {
        Catalogue.Fields => Math.Min(10, 3 + n / 4),
        Catalogue.Barns => Math.Min(5, 1 + n / 8),
        _ => Math.Min(3, 1 + (n - 14) / 12),
    };

    /// <summary>Trainings take two days each and run one at a time; ask for what fits in half the mission.</summary>
    public static int Trainings(int n, int levelsEach, int staffAvailable) =>
        Math.Clamp(Days(n) * 24 / 2 / 48 / Math.Max(1, levelsEach), 1, Math.Min(Catalogue.Counters, staffAvailable));

    private static int Round(double value, int step) => (int)Math.Round(value / step) * step;
}
