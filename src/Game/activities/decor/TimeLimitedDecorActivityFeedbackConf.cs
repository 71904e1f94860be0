using QDRuna.Actions;
using QDRuna.UI;
using Table = QDRuna.Activities.TimeLimitedDecorActivityConfigEnumsFileEnum;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The texts shown as a house fills up, pack table "TLDActivityFeedBack": thresholds of progress and their text keys.</summary>
public sealed class TimeLimitedDecorActivityFeedbackConf
{
    const string TableName = nameof(Table.TLDActivityFeedBack);
    static readonly RuntimeScoped<TimeLimitedDecorActivityFeedbackConf> current = new(() => new TimeLimitedDecorActivityFeedbackConf());

    public static TimeLimitedDecorActivityFeedbackConf Current => current.Value;

    List<float>? _progressList;
    List<List<string>>? _contentList;

    public void Init() => Read(TimeLimitedDecorTableRows.Load(Table.TLDActivityFeedBack));

    public void Read(QDJSONObject? config)
    {
        var rows = TimeLimitedDecorTableRows.Rows(config, TableName);
        if (rows == null) return;
        _progressList = [];
        _contentList = [];
        foreach (var row in rows)
        {
            _progressList.Add(row.GetFloat("roomProgress"));
            _contentList.Add(TimeLimitedDecorTableRows.Texts(row, "FeedBackContent"));
        }
    }

    /// <summary>
    /// A text for an unlock that moved the house from one progress to another: one of the current band's keys, at
    /// random, when the band changed; the empty text otherwise. Progress above every threshold, or at most the first,
    /// counts as the last band.
    /// </summary>
    public string GetFeedbackContent(float lastProgress, float currentProgress)
    {
        int index = GetContentIndex(lastProgress, currentProgress);
        if (index < 0) return "";
        var keys = _contentList![index];
        if (keys.Count == 0)
        {
            QDDebug.LogError("[TimeLimitedDecorActivityFeedbackConf]装饰文本为空，index : " + index);
            return "";
        }
        return LangConfig.Current.GetLangByKey(keys[QDRandom.GetRandomInt(0, keys.Count - 1)]);
    }

    /// <summary>The row whose texts the change earns, or -1 when it earns none.</summary>
    public int GetContentIndex(float lastProgress, float currentProgress)
    {
        if (_progressList == null || _contentList == null) return -1;
        int last = Band(lastProgress);
        int currentBand = Band(currentProgress);
        if (currentBand < 0) currentBand = _progressList.Count - 1;
        if (last == currentBand || currentBand < 0 || currentBand >= _contentList.Count) return -1;
        return currentBand;
    }

    int Band(float progress)
    {
        int first = _progressList!.FindIndex(threshold => progress <= threshold);
        return first < 0 ? -1 : first - 1;
    }
}
