using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

public sealed partial class BeachActivityMapUI
{
    public enum PanelState { Show = 0, Hide = 1, AnimationIn = 2, AnimationOut = 3 }

    /// <summary>
    /// One reward level of the beach overlay: its chest and check mark, and the panel listing its rewards, which opens
    /// with "Dialog_in", closes with "Dialog_out" and closes by itself 4 s after it finished opening.
    /// </summary>
    public sealed class LevelReward
    {
        public const double REWARDS_SHOW_TIME = 4.0;
        public const float EACH_GRID_WIDTH = 95, PANEL_BORDER_WIDTH = 60;
        public const float CurveSeconds = 0.3f;

        public SkeletonAnimation? _rewardSpine, _checkSpine;
        public RectTransform? _rewardBg;
        public Transform? _rewardGrid;
        public PanelState _panelState = PanelState.Hide;
        public double _panelTimer;
        public int _rewardState = -1;
        /// <summary>A check state asked for before the check mark's skeleton could play it; it plays once the skeleton is ready.</summary>
        int _waitingCheckState = -1;

        /// <summary>Fills the panel with one item view per reward and sizes it to them.</summary>
        public void InitPanel(IReadOnlyList<SystemAwardItem> rewards, GameObject? progPrefab, GameObject? goldPrefab)
        {
            foreach (var item in rewards)
            {
                var prefab = item.type is SysteItemType.Diamond or SysteItemType.UnlimitEnergy ? goldPrefab : progPrefab;
                if (prefab != null && _rewardGrid != null)
                {
                    var view = EngineObject.Instantiate(prefab, _rewardGrid, false);
                    view.SetActive(true);
                    view.GetComponent<SystemAwardItemView>()?.UpdateView(item);
                }
            }
            if (_rewardBg != null) _rewardBg.SizeDelta = new Vector2(PanelWidth(rewards.Count), _rewardBg.SizeDelta.Y);
        }

        public static float PanelWidth(int count) => count * EACH_GRID_WIDTH + PANEL_BORDER_WIDTH;

        public bool IsOpen => _panelState is PanelState.Show or PanelState.AnimationIn;

        public void ShowRewards()
        {
            if (_panelState is not (PanelState.Hide or PanelState.AnimationOut)) return;
            _panelState = PanelState.AnimationIn;
            _panelTimer = REWARDS_SHOW_TIME;
            if (_rewardBg == null) return;
            _rewardBg.GameObject.SetActive(true);
            _rewardBg.LocalScale = Vector3.One;
            PlayCurve("Dialog_in", () => { if (_panelState == PanelState.AnimationIn) _panelState = PanelState.Show; });
        }

        public void OnRewardClicked() => ShowRewards();

        public void HideRewards(bool isAutoClose)
        {
            if (_panelState is PanelState.Hide or PanelState.AnimationOut) return;
            _panelState = PanelState.Hide;
            PlayCurve("Dialog_out", () => { if (_panelState == PanelState.Hide) _rewardBg?.GameObject.SetActive(false); });
        }

        void PlayCurve(string name, Action done)
        {
            if (_rewardBg == null || AssetUtility.CreateCurveTemplate(name) is not { } curve)
            {
                done();
                return;
            }
            curve.info.duration = CurveSeconds;
            curve.endCallBack = done;
            curve.target = _rewardBg;
            curve.isExecute = true;
        }

        public void OnUpdate(double delta)
        {
            if (_waitingCheckState >= 0 && CheckReady) SetCheckState(_waitingCheckState);
            if (_panelState != PanelState.Show) return;
            _panelTimer -= delta;
            if (_panelTimer <= 0) HideRewards(true);
        }

        /// <summary>The check mark's skeleton has its animation state (it gets it when its object first wakes); a missing skeleton never waits.</summary>
        bool CheckReady => _checkSpine is not { AnimationState: null };

        /// <summary>2 just reached ("strike"), 1 earned ("still_1"), 0 not yet ("still_0").</summary>
        public void SetCheckState(int state)
        {
            if (!CheckReady)
            {
                _waitingCheckState = state;
                return;
            }
            _waitingCheckState = -1;
            if (state == _rewardState) return;
            SpineUtil.PlayAnim(_checkSpine, state switch { 2 => "strike", 1 => "still_1", _ => "still_0" }, false, 0);
            _rewardState = state;
        }
    }
}
