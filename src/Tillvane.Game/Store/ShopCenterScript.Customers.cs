using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Store;

// The arrival schedule: regular customers by the share of time left, campaign and owed customers.
public partial class ShopCenterScript
{
    /// <summary>At most this many campaign customers come in one burst.</summary>
    public const int BurstLimit = 15;

    protected override void Update()
    {
        if (duplicate) return;
        if (isNeedWarning && View == null && Common is { } c)
        {
            c.WarningVisible(MissionPlay.Button.Shop);
            isNeedWarning = false;
        }
        // Once the mission has ended the money on the result is the money scored.
        if (CommonObjectScript.isEndGame) return;
        if (CommonObjectScript.isGuide)
        {
            GuideArrivals();
            return;
        }
        float dt = Time.DeltaTime;
        Arrivals(dt);
        Serve(dt);
    }

    /// <summary>The store tutorial of mission 2 keeps one customer of the first look at the single counter.</summary>
    private void GuideArrivals()
    {
        if (VariableSystem.mission != 2 || numberOfStaff != 1 || !cusDatas[0, 0].IsEmpty || !staffDatas[0].IsHired) return;
        PlaceCustomer(0, 0);
    }

    private void Arrivals(float dt)
    {
        if (isAddCustomer)
        {
            isAddCustomer = false;
            for (int made = 0; made < BurstLimit && bonusCustomer > 0 && CreateCustomer(-1); made++) bonusCustomer--;
        }
        else if (bonusCustomer > 0)
        {
            countTimeBonusCus += dt;
            if (countTimeBonusCus >= CommonObjectScript.maxTimeOfMission / (bonusCustomer + 1) && CreateCustomer(-1))
            {
                bonusCustomer--;
                countTimeBonusCus = 0f;
            }
        }

        countTime += dt;
        float interval = ArrivalInterval();
        if (countTime >= interval)
        {
            // A customer who finds no place comes later, as an owed one.
            if (!CreateCustomer(-1)) { bonusCustomer++; customersCarried++; }
            countTime = 0f;
        }
    }

    /// <summary>Seconds between regular customers now; infinite when none are due.</summary>
    public float ArrivalInterval()
    {
        float days = maxTimeOfMission;
        float m = maxCustomer;
        if (days <= 0f || m <= 0f) return float.PositiveInfinity;
        float dayPart = (Common?.countTimeOneDay ?? 0f) / CommonObjectScript.SecondsPerDay;
        valpercent = (CommonObjectScript.maxTimeOfMission + dayPart) / days;
        if (valpercent > 0.8f) return days * 4.8f / (m * 0.15f);
        if (valpercent > 0.6f) return days * 4.8f / (m * 0.2f);
        if (valpercent > 0.4f) return days * 4.8f / (m * 0.3f);
        if (valpercent > 0.05f) return days * 8.4f / (m * 0.35f);
        return float.PositiveInfinity;
    }

    /// <summary>Places one new customer at a staffed counter with room in its queue; false when there is none.</summary>
    public bool CreateCustomer(int typeCus)
    {
        availableRow.Clear();
        for (int r = 0; r < Rows; r++)
            if (staffDatas[r].levelStaff != 0 && cusDatas[r, Columns - 1].IsEmpty) availableRow.Add(r);
        if (availableRow.Count == 0) return false;
        int row = availableRow[Rng.Range(0, 1250) % availableRow.Count];
        return PlaceCustomer(row, typeCus);
    }

    /// <summary>Places a new customer at the end of the queue of <paramref name="row"/>.</summary>
    internal bool PlaceCustomer(int row, int typeCus)
    {
        int product = randomProduct();
        if (product < 0) return false;
        int col = 0;
        while (col < Columns && !cusDatas[row, col].IsEmpty) col++;
        if (col == Columns) return false;
        var cus = new Customer(typeCus) { indexProduct = product, indexRow = row };
        cusDatas[row, col] = cus;
        customersArrived++;
        View?.CreateCustomer(row, col, cus.typeCustomer, product, true);
        return true;
    }

    /// <summary>
    /// The product index a new customer wants: drawn by the products' remaining requests; when they are
    /// all used up, evenly among those at exactly 0; else the first product. -1 when the store sells nothing.
    /// </summary>
    public int randomProduct()
    {
        var list = MissionData.shopDataMission.listProducts.Where(p => p.idProduct >= 7 && p.idProduct < 7 + StoreProducts.Count).ToList();
        if (list.Count == 0) return -1;
        tempDataRandomProduct.Clear();
        totalNumberRequest = 0;
        foreach (var p in list)
            if (p.numberRequest > 0) { tempDataRandomProduct.Add(p); totalNumberRequest += p.numberRequest; }
        if (tempDataRandomProduct.Count > 0)
        {
            int r = Rng.Range(0, 1250) % totalNumberRequest;
            int sum = 0;
            foreach (var p in tempDataRandomProduct)
            {
                sum += p.numberRequest;
                if (sum > r)
                {
                    p.numberRequest--;
                    return p.idProduct - 7;
                }
            }
        }
        var zero = list.Where(p => p.numberRequest == 0).ToList();
        if (zero.Count > 0) return zero[Rng.Range(0, 1250) % zero.Count].idProduct - 7;
        return list[0].idProduct - 7;
    }
}
