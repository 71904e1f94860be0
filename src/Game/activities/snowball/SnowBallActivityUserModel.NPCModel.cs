using Platform;
using QDRuna.Utils;

namespace QDRuna.Activities;

public sealed partial class SnowBallActivityUserModel
{
    /// <summary>
    /// One simulated rival. Its score grows in increments: a random number of them per game day, one every
    /// <c>refreshTime</c> minutes from the day's start (or from the event's opening on its first day); missed days
    /// are caught up when the rank list is next built. It writes its keys back into the JSON object it was read
    /// from, so keys it does not know survive.
    /// </summary>
    public sealed class NPCModel
    {
        QDJSONObject _data = QDJSONObject.CreateDict();

        public string? fbID;
        public string? defaultHeadIconID;
        public string? name;
        public int refreshCountMax;
        public int refreshCurCount;
        public int score;
        public long lastRefreshTime;
        public string? category;

        /// <summary>The rival category's row; set by the record that owns the rival.</summary>
        public Func<SnowBallNpcCategoryItem> Row { get; set; } = () => new SnowBallNpcCategoryItem();

        public void Reset()
        {
            score = refreshCountMax = refreshCurCount = 0;
            fbID = defaultHeadIconID = name = category = null;
            lastRefreshTime = 0;
        }

        public QDJSONObject SerializeToJson()
        {
            _data.Add("fbID", fbID ?? "");
            _data.Add("defaultHeadIconID", defaultHeadIconID ?? "");
            _data.Add("name", name ?? "");
            _data.Add("refreshCountMax", refreshCountMax);
            _data.Add("refreshCurCount", refreshCurCount);
            _data.Add("score", score);
            _data.Add("lastRefreshTime", lastRefreshTime);
            _data.Add("category", category ?? "");
            return _data;
        }

        /// <summary>Reads the rival; a missing or non-object element gives a rival with no texts and zeros.</summary>
        public void DeserializeFromJson(QDJSONObject? data)
        {
            Reset();
            if (data is not { isDict: true }) return;
            _data = data;
            fbID = data.GetString("fbID", "");
            defaultHeadIconID = data.GetString("defaultHeadIconID", "");
            name = data.GetString("name", "");
            refreshCountMax = data.GetInt("refreshCountMax", 0);
            refreshCurCount = data.GetInt("refreshCurCount", 0);
            score = data.GetInt("score", 0);
            lastRefreshTime = data.GetLong("lastRefreshTime", 0);
            category = data.GetString("category", "");
        }

        /// <summary>The streak bonus: <paramref name="addScore"/> more, stamped <paramref name="addTime"/>, unless the rival moved later than that.</summary>
        public void AddNPCScore(long addTime, int addScore)
        {
            if (addTime < lastRefreshTime) return;
            lastRefreshTime = addTime;
            score += addScore;
        }

        /// <summary>Brings the score up to <paramref name="now"/> (UTC seconds; <paramref name="nowLocal"/> the same as local time).</summary>
        public void RefreshNPCScore(bool isFirstTime, long now, DateTime nowLocal, long openTime, DateTime openLocal)
        {
            var row = Row();
            if (isFirstTime)
            {
                refreshCurCount = 0;
                refreshCountMax = CountDraw(row);
                var begin = GameDay.NumberOfStamp(now) > GameDay.NumberOfStamp(openTime) ? DayStart(nowLocal) : openLocal;
                RefreshByBeginRefreshTime(begin, row.refreshTime, now, row.oneLevelScoreMin, row.oneLevelScoreMax);
                if (refreshCurCount != 0) return;
                refreshCurCount = 1;
                score += Increment(row.oneLevelScoreMin, row.oneLevelScoreMax);
                lastRefreshTime = now;
                return;
            }
            DateTime from;
            if (GameDay.NumberOfStamp(now) > GameDay.NumberOfStamp(lastRefreshTime))
            {
                for (int i = refreshCurCount; i < refreshCountMax; i++) score += Increment(row.oneLevelScoreMin, row.oneLevelScoreMax);
                var next = DayStart(GameDay.ToLocal(lastRefreshTime)).AddDays(1);
                lastRefreshTime = Utc(next);
                var today = DayStart(nowLocal);
                int missed = GameDay.Number(today) - GameDay.Number(next);
                if (missed > 0)
                {
                    for (int day = 0; day < missed; day++)
                    {
                        refreshCountMax = CountDraw(row);
                        for (int i = 0; i < refreshCountMax; i++) score += Increment(row.oneLevelScoreMin, row.oneLevelScoreMax);
                    }
                    lastRefreshTime = Utc(today);
                }
                refreshCountMax = CountDraw(row);
                refreshCurCount = 0;
                from = today;
            }
            else from = GameDay.ToLocal(lastRefreshTime);
            RefreshByBeginRefreshTime(from, row.refreshTime, now, row.oneLevelScoreMin, row.oneLevelScoreMax);
        }

        /// <summary>One increment every <paramref name="minutes"/> from <paramref name="begin"/> up to <paramref name="now"/>, while the day's count lasts.</summary>
        public void RefreshByBeginRefreshTime(DateTime begin, int minutes, long now, int scoreMin, int scoreMax)
        {
            if (minutes <= 0) return;
            var time = begin;
            while (true)
            {
                time = time.AddMinutes(minutes);
                long stamp = Utc(time);
                if (now < stamp || refreshCurCount >= refreshCountMax) return;
                refreshCurCount++;
                score += Increment(scoreMin, scoreMax);
                lastRefreshTime = stamp;
            }
        }

        static int CountDraw(SnowBallNpcCategoryItem row) => Draw(row.refreshMin, row.refreshMax);

        static int Increment(int min, int max) => Draw(min, max) * 10;

        /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when the bounds meet or cross.</summary>
        static int Draw(int min, int max) => max <= min ? min : SharedRandom.Range(min, max);

        /// <summary>The start of the game day holding a local time: its date at 3:00, a day earlier before 3:00.</summary>
        public static DateTime DayStart(DateTime local)
        {
            var start = local.Date.AddHours(TimeManager.HourOfCossDay);
            return local.Hour < TimeManager.HourOfCossDay ? start.AddDays(-1) : start;
        }

        static long Utc(DateTime local) => (long)TimeUtil.GetUTCTimestamp(local);
    }
}
