using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using Newtonsoft.Json;

namespace LastBasement.Engine.Services.Sdk.Store;

/// <summary>
/// A local stand-in for a payment store. It answers one purchase at a time, only from <see cref="Tick"/>. Like a
/// real store it records a charged transaction before it answers and keeps delivering it (<see cref="Unfinished"/>)
/// until the game finishes it, across restarts: every transaction lives in the receipts file of the data folder,
/// rewritten whole and atomically on each change. A receipts file that does not parse is moved aside, never written over.
/// </summary>
public sealed class StoreStandIn
{
    public const string FileName = "store-receipts.json";
    public const double AnswerSeconds = 0.5;
    public const double FailSeconds = 1.0;
    public const double SlowSeconds = 5.0;
    public const double FailureShownSeconds = 1.0;

    private readonly StandInTimers _timers = new();
    private List<StoreTransaction>? _transactions;
    private string _path = "";
    private double _clock;
    private double _failureShownUntil = -1;

    public StoreStandIn(StoreMode mode)
    {
        Mode = mode;
    }

    /// <summary>How the next purchase is answered.</summary>
    public StoreMode Mode { get; set; }

    /// <summary>The purchase waiting for its answer, if any.</summary>
    public StoreRequest? Current { get; private set; }

    public bool IsPurchasing => Current is not null;

    /// <summary>The last cancel or failure, while its sheet still shows.</summary>
    public StoreFailure? ShownFailure => _clock < _failureShownUntil ? LastFailure : null;

    public StoreFailure? LastFailure { get; private set; }

    /// <summary>The charged transactions the game has not finished yet, oldest first.</summary>
    public IReadOnlyList<StoreReceipt> Unfinished => Transactions.Where(t => !t.finished).Select(Receipt).ToList();

    public void Purchase(string productKey, string displayName, string priceLabel, Action<StoreReceipt> succeeded, Action<StoreFailure> failed)
    {
        if (IsPurchasing)
        {
            failed(new StoreFailure(StoreFailureKind.Busy, "Another purchase is still running"));
            return;
        }
        Current = new StoreRequest(productKey, displayName, priceLabel);
        switch (Mode)
        {
            case StoreMode.Ok:
                _timers.Schedule(AnswerSeconds, () => Succeed(succeeded));
                break;
            case StoreMode.Slow:
                _timers.Schedule(SlowSeconds, () => Succeed(succeeded));
                break;
            case StoreMode.Cancel:
                _timers.Schedule(AnswerSeconds, () => Fail(new StoreFailure(StoreFailureKind.Cancelled, "Purchase cancelled"), "cancelled", failed));
                break;
            default:
                _timers.Schedule(FailSeconds, () => Fail(new StoreFailure(StoreFailureKind.Failed, "Payment declined"), "failed", failed));
                break;
        }
    }

    /// <summary>Marks a delivered transaction done; false for one that is unknown or already finished.</summary>
    public bool Finish(string transactionId)
    {
        var transaction = Transactions.FirstOrDefault(t => t.transactionId == transactionId);
        if (transaction is null || transaction.finished)
        {
            return false;
        }
        transaction.finished = true;
        Write();
        Log.Info("Store stand-in: {0} finished", transactionId);
        return true;
    }

    public void Tick(float unscaledDeltaSeconds)
    {
        _clock += Math.Max(0f, unscaledDeltaSeconds);
        _timers.Tick(unscaledDeltaSeconds);
    }

    // Read from the data folder on first use, so the stand-in can be made before the folder is chosen.
    private List<StoreTransaction> Transactions
    {
        get
        {
            if (_transactions is null)
            {
                _path = AppPaths.DataFile(FileName);
                _transactions = Read(_path);
            }
            return _transactions;
        }
    }

    private static StoreReceipt Receipt(StoreTransaction t) => new(t.transactionId, t.productKey, t.priceLabel, t.purchasedAt);

    private static List<StoreTransaction> Read(string path)
    {
        if (!File.Exists(path))
        {
            return new List<StoreTransaction>();
        }
        try
        {
            return JsonConvert.DeserializeObject<List<StoreTransaction>>(File.ReadAllText(path)) ?? new List<StoreTransaction>();
        }
        catch (JsonException ex)
        {
            var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
            File.Move(path, aside);
            Log.Error("The store's receipts file did not parse and was moved to {0}: {1}", aside, ex.Message);
            return new List<StoreTransaction>();
        }
    }

    private void Succeed(Action<StoreReceipt> succeeded)
    {
        var request = Current!;
        Current = null;
        var transaction = new StoreTransaction
        {
            transactionId = NextId(),
            productKey = request.ProductKey,
            priceLabel = request.PriceLabel,
            purchasedAt = WallClock.Now,
        };
        Transactions.Add(transaction);
        Write();
        Log.Info("Store stand-in: {0} purchased ({1})", request.ProductKey, transaction.transactionId);
        succeeded(Receipt(transaction));
    }

    private void Fail(StoreFailure failure, string what, Action<StoreFailure> failed)
    {
        var request = Current!;
        Current = null;
        LastFailure = failure;
        _failureShownUntil = _clock + FailureShownSeconds;
        Log.Info("Store stand-in: {0} " + what, request.ProductKey);
        failed(failure);
    }

    private string NextId()
    {
        var highest = Transactions
            .Select(t => int.TryParse(t.transactionId.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0)
            .DefaultIfEmpty(0)
            .Max();
        return "T" + (highest + 1).ToString("D6", CultureInfo.InvariantCulture);
    }

    private void Write() => AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(Transactions, Formatting.Indented));
}
