using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The player's lives: the stored count (0 to the maximum, the configured base plus extra lives), the time from
/// which the next life is counted, and a stock of unlimited-lives seconds during which lives are not spent and
/// count as full. Lives recover by the device's wall clock, whether the game ran or not.
/// </summary>
public sealed class EnergyStatus
{
    readonly UserModel _user;
    int _energy;
    long _lastEnergyTime;
    int _unLimitEnergyRemainTime;
    long _lastUnLimitEnergyTime;
    int _offlineEnergyRecover;
    public int lastEnergyCount;
    bool _recoveringOnline;
    int _cachedUnlimitedEnergyTime;
    public bool dirty;
    bool _hasShowUnLimitEnergyTips;
    bool _needShowUnLimitEnergyTips;
    bool isLackEnergyFromGame;
    int extraEnergyCount;

    public EnergyStatus(UserModel user)
    {
        _user = user;
        Reset();
    }

    static long Now => TimeUtil.GetUTCTimestamp(true);

    public int RealEnegy => _energy;
    public long LastEnergyTime => _lastEnergyTime;
    public long LastUnLimitEnergyTime => _lastUnLimitEnergyTime;
    public int OfflineEnergyRecover => _offlineEnergyRecover;
    public bool HasShowUnLimitEnergyTips => _hasShowUnLimitEnergyTips;

    public bool NeedShowUnLimitEnergyTips
    {
        get => _needShowUnLimitEnergyTips;
        set => _needShowUnLimitEnergyTips = value;
    }

    public bool IsLackEnergyFromGame
    {
        get => isLackEnergyFromGame;
        set => isLackEnergyFromGame = value;
    }

    public int ExtraEnergyCount
    {
        get => extraEnergyCount;
        set => extraEnergyCount = value;
    }

    public int MaxEnergy => CommonConfig.Instance.energyMax + extraEnergyCount;

    /// <summary>Seconds to recover one life; a configured value below 1 means no life recovers.</summary>
    public int MaxEnergyTime => CommonConfig.Instance.recoverInterval;

    public int UnLimitEnergyRemainTime
    {
        get => _unLimitEnergyRemainTime;
        set
        {
            int old = _unLimitEnergyRemainTime;
            _unLimitEnergyRemainTime = Math.Max(0, value);
            ModelBinder.OnPropChanged(nameof(ModelPropKey.UserUnlimitedEnergy), value - old);
        }
    }

    public bool IsUnLimitEnergy => UnLimitEnergyRemainTime > 0;

    public bool IsFull => Energy >= MaxEnergy;

    /// <summary>The stored lives, or the maximum while unlimited lives run. Setting clamps to 0 … maximum.</summary>
    public int Energy
    {
        get => IsUnLimitEnergy ? MaxEnergy : _energy;
        set
        {
            int oldEnergy = Energy;
            int max = MaxEnergy;
            _energy = Math.Clamp(value, 0, Math.Max(0, max));
            if (oldEnergy >= max && Energy < max)
            {
                _lastEnergyTime = Now;
                lastEnergyCount = MaxEnergyTime;
            }
            if (_user.CurrUser)
            {
                dirty = true;
                NotifyEnergy();
                // The clock's own refill is what the full-lives push waits for; any other change cancels it.
                if (!_recoveringOnline) Sdk.PushManager.CancelFullLife();
            }
        }
    }

    static void NotifyEnergy() => ModelBinder.OnPropChanged(nameof(ModelPropKey.UserEnergy), null);

    public void Reset()
    {
        _offlineEnergyRecover = 0;
        lastEnergyCount = 0;
        Energy = 0;
        _lastEnergyTime = 0;
        UnLimitEnergyRemainTime = 0;
        _lastUnLimitEnergyTime = 0;
        _hasShowUnLimitEnergyTips = false;
    }

    public void AddEnergy(int num, TrackGotSource trackSource, bool playSound)
    {
        int before = Energy;
        Energy += num;
        // The log counts the lives actually gained; the count is capped at the most lives.
        Sdk.Tracker.Instance?.TrackItemGet((int)SDKItemID.Energy, Energy - before, Energy, trackSource);
    }

    public void AddOneEnergy() => AddEnergy(1, TrackGotSource.BuyEnergy, true);

    public void FullEnergy() => AddEnergy(Math.Max(0, MaxEnergy - _energy), TrackGotSource.BuyEnergy, true);

    public void ReduceEnergy(int num)
    {
        if (IsUnLimitEnergy) return;
        Energy -= num;
        Sdk.Tracker.Instance?.TrackItemUse((int)SDKItemID.Energy, num, Energy, 0, 0, TrackGotSource.none);
    }

    /// <summary>Counts down unlimited lives and regains one life per whole interval since the last life time.</summary>
    public void RecoverLife(bool login)
    {
        CountDownUnlimited();
        if (Energy >= MaxEnergy) return;
        long now = Now;
        long interval = MaxEnergyTime;
        if (interval < 1) return;
        long elapsed = Math.Max(now - _lastEnergyTime, 0);
        long n = elapsed / interval;
        long r = elapsed % interval;
        if (n > 0)
        {
            _lastEnergyTime = now - r;
            int gained = (int)Math.Min(n, int.MaxValue);
            if (login)
            {
                int before = _energy;
                AddEnergy(gained, TrackGotSource.OffLine, false);
                _offlineEnergyRecover = Math.Max(_energy - before, 0);
            }
            else
            {
                _recoveringOnline = true;
                try { AddEnergy(gained, TrackGotSource.OnLine, false); }
                finally { _recoveringOnline = false; }
            }
        }
        lastEnergyCount = (int)(interval - r);
        dirty = false;
        NotifyEnergy();
    }

    void CountDownUnlimited()
    {
        if (UnLimitEnergyRemainTime <= 0) return;
        long now = Now;
        long elapsed = Math.Max(now - _lastUnLimitEnergyTime, 0);
        _lastUnLimitEnergyTime = now;
        if (elapsed > 0) UnLimitEnergyRemainTime = (int)Math.Max(UnLimitEnergyRemainTime - elapsed, 0);
        if (UnLimitEnergyRemainTime == 0 && _energy < MaxEnergy)
            AddEnergy(MaxEnergy - _energy, TrackGotSource.UnLimitEnergyOver, false);
    }

    /// <summary>Grants unlimited seconds, cached until <see cref="UpdateUnlimitedEnergyTime"/> starts them; negative seconds take time off.</summary>
    public void AddUnLimitTime(int seconds, TrackGotSource trackSource)
    {
        if (seconds < 0)
        {
            UnLimitEnergyRemainTime += seconds;
            return;
        }
        _hasShowUnLimitEnergyTips = true;
        _needShowUnLimitEnergyTips = true;
        if (IsUnLimitEnergy) _cachedUnlimitedEnergyTime += seconds;
        else _cachedUnlimitedEnergyTime = seconds;
        if (_user.CurrUser) Sdk.PushManager.CancelFullLife();
    }

    /// <summary>Starts the cached unlimited seconds: they count down from now.</summary>
    public void UpdateUnlimitedEnergyTime(TrackGotSource trackSource)
    {
        _lastUnLimitEnergyTime = Now;
        UnLimitEnergyRemainTime += _cachedUnlimitedEnergyTime;
        Sdk.Tracker.Instance?.TrackItemGet((int)SDKItemID.UnlimitEnergy, _cachedUnlimitedEnergyTime, UnLimitEnergyRemainTime, trackSource);
        _cachedUnlimitedEnergyTime = 0;
    }

    // ---- JSON form ----

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("energy", _energy);
        json.Add("lastEnergyTime", ArchiveNumber.Format(_lastEnergyTime));
        json.Add("unLimitEnergyRemainTime", _unLimitEnergyRemainTime);
        json.Add("lastUnLimitEnergyTime", ArchiveNumber.Format(_lastUnLimitEnergyTime));
        json.Add("extraEnergyCount", extraEnergyCount);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject json)
    {
        extraEnergyCount = json.GetInt("extraEnergyCount", 0);
        Energy = json.GetInt("energy", _energy);
        _lastEnergyTime = CapAtNow(json.GetLong("lastEnergyTime", _lastEnergyTime));
        UnLimitEnergyRemainTime = json.GetInt("unLimitEnergyRemainTime", _unLimitEnergyRemainTime);
        _lastUnLimitEnergyTime = CapAtNow(json.GetLong("lastUnLimitEnergyTime", _lastUnLimitEnergyTime));
    }

    static long CapAtNow(long time) => TimeUtil.GetFixUTCTimestamp(time, true);

    // ---- archive form ----

    public string SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 0, false)
            .AddAttr(Energy)
            .AddAttr(_lastEnergyTime)
            .AddAttr(UnLimitEnergyRemainTime)
            .AddAttr(_lastUnLimitEnergyTime)
            .AddAttr(extraEnergyCount)
            .ToString();

    /// <summary>Reads the extra lives first, so the lives are clamped with the maximum they were saved under.</summary>
    public void DeserializeFromVBO(string curJson)
    {
        Reset();
        var vbo = ArchivesVBO.NewArchivesVBO(curJson, 0, true);
        extraEnergyCount = vbo.GetSplitAttrInt(4, 0);
        Energy = vbo.GetSplitAttrInt(0, MaxEnergy);
        _lastEnergyTime = CapAtNow(vbo.GetSplitAttrLong(1, _lastEnergyTime));
        UnLimitEnergyRemainTime = vbo.GetSplitAttrInt(2, 0);
        _lastUnLimitEnergyTime = CapAtNow(vbo.GetSplitAttrLong(3, _lastUnLimitEnergyTime));
    }
}
