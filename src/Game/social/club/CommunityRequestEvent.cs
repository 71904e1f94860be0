using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>A pending club request with its result callback.</summary>
public sealed class CommunityRequestEvent
{
    public RequestStep requestStep;
    public string requestInfo = "";
    public QDJSONObject? requestJson;
    public Action<CommunityResult>? resultAC;

    public CommunityRequestEvent(Action<CommunityResult>? resultAC)
    {
        this.resultAC = resultAC;
        requestStep = RequestStep.WaitRequest;
    }

    /// <summary>Nothing to prepare: the request's sender fills the record before sending.</summary>
    public void SetEvent()
    {
    }

    public void RequestCallBack(CommunityResult result)
    {
        requestStep = RequestStep.Answered;
        resultAC?.Invoke(result);
    }
}
