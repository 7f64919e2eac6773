using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Store;

// Serving: sales at the counters, payment and stars, staff problems and their care, training time.
public partial class ShopCenterScript
{
    private void Serve(float dt)
    {
        for (int r = 0; r < Rows; r++)
        {
            var s = staffDatas[r];
            if (!s.IsHired) continue;
            if (s.IsBeingCared)
            {
                s.countTimeHealing -= dt;
                if (s.countTimeHealing < 0f)
                {
                    s.countTimeHealing = Staff.HealingTime;
                    s.statement = Staff.Stand;
                    changeStaffs[r] = true;
                    WarningTextView.RemoveWarning(StaffWarning);
                }
            }
            if (cusDatas[r, 0].IsEmpty) continue;

            if (s.statement is Staff.Sell or Staff.TrainingState)
            {
                s.curtimeService += dt;
                if (s.curtimeService >= s.timeService) CompleteSale(r);
            }
            else if (s.statement == Staff.Stand)
            {
                int want = cusDatas[r, 0].indexProduct;
                if (CommonObjectScript.arrayProducts[want] > 0)
                {
                    s.statement = Staff.Sell;
                    changeStaffs[r] = true;
                }
                else WarningTextView.Post(StoreTexts.OutOfStock, StockWarning);
            }

            var head = cusDatas[r, 0];
            if (head.IsEmpty) continue;
            head.timeWait -= dt;
            if (head.timeWait < 0f) CustomerLeaves(r);
        }

        if (countTimeTraining > 0f)
        {
            countTimeTraining -= dt;
            if (countTimeTraining <= 0f) Upgrade();
        }
    }

    private void CompleteSale(int r)
    {
        var s = staffDatas[r];
        s.curtimeService = 0f;
        int want = cusDatas[r, 0].indexProduct;
        if (CommonObjectScript.arrayProducts[want] <= 0)
        {
            // Another counter took the last unit meanwhile: nothing is sold, the customer waits on.
            s.statement = s.statement == Staff.TrainingState ? Staff.TrainingStand : Staff.Stand;
            changeStaffs[r] = true;
            return;
        }
        CommonObjectScript.arrayProducts[want]--;
        productDatas[want].currentNumber++;
        MissionData.shopDataMission.currentNumber++;
        // Every sale counts, and so do the products with a group of their own.
        Achievements.Sold(want);
        bool bonus = isUsingItemWeather && checkBonusFromWeatherItem();
        isCompleteService(r, cusDatas[r, 0].star, StoreProducts.Price(want), bonus);
        // Every customer served counts, with a weather gift or without.
        Achievements.Count(Achievements.Customers);
        if (bonus) MissionData.shopDataMission.currentLevel++;

        s.countToCheck++;
        if (s.countToCheck > 3) s.countToCheck = 0;
        string next = getStatementAvailable(r);
        if (next != s.statement)
        {
            s.statement = next;
            textStaff = new WarningTextView(StoreTexts.StaffProblem, StaffWarning);
        }
        else s.statement = s.statement == Staff.TrainingState ? Staff.TrainingStand : Staff.Stand;
        changeStaffs[r] = true;
    }

    /// <summary>The head customer ran out of patience: it leaves with nothing, and the counter stops its sale.</summary>
    private void CustomerLeaves(int r)
    {
        cusDatas[r, 0] = Customer.Empty();
        isCompleteService(r, 0, 0, false);
        var s = staffDatas[r];
        s.curtimeService = 0f;
        if (s.statement == Staff.Sell) { s.statement = Staff.Stand; changeStaffs[r] = true; }
        else if (s.statement == Staff.TrainingState) { s.statement = Staff.TrainingStand; changeStaffs[r] = true; }
    }

    /// <summary>True when that counter's staff is free to serve.</summary>
    public bool isAvailableService(int row) => staffDatas[row].statement == Staff.Stand;

    /// <summary>Moves the queue of <paramref name="row"/> forward; a served customer pays and gives stars.</summary>
    public void isCompleteService(int row, int star, int money, bool isBonus)
    {
        for (int c = 0; c < Columns - 1; c++) cusDatas[row, c] = cusDatas[row, c + 1];
        cusDatas[row, Columns - 1] = Customer.Empty();
        int d = MissionPowerUp.DoubleMoney ? 2 : 1;
        int given = 0;
        if (star != 0)
        {
            float f = isBonus ? 1.5f : 1f;
            int pay = (int)(f * money * d);
            if (Common is { } c) c.AddDollar(pay);
            else CommonObjectScript.AddDollarStatic(pay);
            given = StoreBoosters.Owns(StoreBoosters.StarBonus) ? star + 1 : star;
            if (Common is { } cs) cs.AddStar(given);
            else Log.Warning($"no mission controller to take {given} stars");
            LastPayment = (pay, money * d, isBonus ? money * d / 2 : 0, given);
        }
        View?.UpdatedRow(row, given, star != 0 ? money * d : 0, isBonus);
    }

    /// <summary>The last payment: money paid, the amount shown, the tip shown (0 without one), stars given.</summary>
    public (int Paid, int Shown, int Tip, int Stars) LastPayment { get; private set; }

    /// <summary>The state a staff member takes after a sale: every fourth check may draw a problem by its weights.</summary>
    public string getStatementAvailable(int row)
    {
        var s = staffDatas[row];
        if (s.countToCheck != 3 || !isCanSick) return s.statement;
        if (Rng.Range(0, 10000) % 100 >= s.percentSick) return s.statement;
        int weights = s.speed + s.health + s.mental;
        // Weights that add up to nothing give no problem rather than a division by zero.
        if (weights <= 0) return s.statement;
        if (View == null) Common?.WarningVisible(MissionPlay.Button.Shop);
        int r = Rng.Range(0, 10000) % weights;
        if (r < s.speed) return Staff.Sleep;
        if (r < s.speed + s.health) return Staff.Sick;
        return Staff.Lazy;
    }

    /// <summary>True when the chosen weather gift suits today's weather.</summary>
    public bool checkBonusFromWeatherItem()
    {
        if (Common is not { } c) return false;
        return (c.itemSelected, c.weatherDay) switch
        {
            (WeatherGifts.Kem, Weather.Nang) => true,
            (WeatherGifts.O, Weather.Mua) => true,
            (WeatherGifts.Gangtay, Weather.Tuyet) => true,
            _ => false,
        };
    }

    /// <summary>Counts one sale into the sales achievements.</summary>
    public void getAchievement(int index) => DialogAchievement.AddDataAchievement(index, 1);

    /// <summary>Starts caring for a staff member in a problem state; it is back at work 3 seconds later.</summary>
    public bool Care(int row)
    {
        if (row < 0 || row >= Rows) return false;
        var s = staffDatas[row];
        if (!s.IsHired || !Staff.IsProblem(s.statement)) return false;
        s.statement = Staff.FixPrefix + s.statement;
        s.countTimeHealing = Staff.HealingTime;
        changeStaffs[row] = true;
        return true;
    }
}
