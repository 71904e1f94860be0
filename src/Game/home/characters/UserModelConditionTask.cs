using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>Holds while task <see cref="task"/> has <see cref="status"/>; a task without a record counts as Unactive.</summary>
public sealed class UserModelConditionTask : UserModelCondition
{
    public string task = "";
    public TaskStatus status = TaskStatus.Active;

    public override bool IsSatisfy(UserModel? user) => user != null && user.GetTaskInfo(task).Status == status;
}
