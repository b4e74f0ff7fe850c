using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;

namespace Brunora.Game.Framework.Hints;

/// <summary>
/// The hint hand of a scene. Its node's first child is the hand picture, shown and hidden; every move and
/// scale is of the hint node itself. Three hints, each repeating until <see cref="StopHelp"/>: a drag
/// (press on an item, travel to the target, let go), a blink (flash on a button) and a back-and-forth
/// (rub to and fro, for stirring). A request does not stop what already runs; callers stop the hint as
/// soon as the player acts. Place the node before a blink or back-and-forth request; the drag hint puts
/// the node at its start itself.
/// </summary>
public sealed class Help : Component
{
    /// <summary>Travel speed of the drag hint, world units per second.</summary>
    public const float DragSpeed = 5f;

    /// <summary>True from any show request until <see cref="StopHelp"/>.</summary>
    public bool isShowingHelp;

    private Node? helpHand;
    private Vector3 helpStartPos;
    private Vector3 helpEndPos;
    private bool isLocal;
    private Vector3 position;
    private float t;
    private bool canShowHelp;

    // The running drag or blink timeline; a handle never reaches a later timeline that reuses its slot.
    private Timeline animID;

    /// <summary>Show requests so far: whoever asked for a hint can tell whether someone asked after it.</summary>
    public int Requests { get; private set; }

    /// <summary>Whether a drag hint was ever asked for; <see cref="DragStart"/> is meaningful once it was.</summary>
    public bool HasDragHint { get; private set; }

    /// <summary>Where the last drag hint asked for starts, in world units.</summary>
    public Vector3 DragStart => !isLocal || Node.Parent is not { } parent
        ? helpStartPos
        : new Vector3(parent.TransformPoint(new Vector2(helpStartPos.X, helpStartPos.Y)), parent.Position.Z + helpStartPos.Z);

    protected override void Awake()
    {
        helpHand = Node.ChildCount > 0 ? Node.GetChild(0) : null;
        HideHand();
    }

    /// <summary>
    /// The drag hint from <paramref name="startPos"/> to <paramref name="endPos"/>, local positions when
    /// <paramref name="_isLocal"/> (else world), its first cycle after <paramref name="delay"/> seconds.
    /// </summary>
    public void ShowHelp(Vector3 startPos, Vector3 endPos, float delay, bool _isLocal)
    {
        helpStartPos = startPos;
        helpEndPos = endPos;
        isLocal = _isLocal;
        ShowHelp(delay);
    }

    /// <summary>The drag hint between two world positions, its first cycle after <paramref name="delay"/> seconds.</summary>
    public void ShowHelp(Vector3 startPos, Vector3 endPos, float delay) => ShowHelp(startPos, endPos, delay, false);

    /// <summary>
    /// The drag hint after 1 s from <paramref name="from"/>'s world position + <paramref name="fromOffset"/>
    /// to <paramref name="to"/>'s world position moved by the x and y of <paramref name="toOffset"/> (the
    /// end keeps <paramref name="to"/>'s z).
    /// </summary>
    public void ShowHelp(Node from, Node to, Vector3 fromOffset, Vector3 toOffset)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        var end = to.Position;
        ShowHelp(from.Position + fromOffset, new Vector3(end.X + toOffset.X, end.Y + toOffset.Y, end.Z), 1f);
    }

    /// <summary>The drag hint again with the positions given last (the world origin before any), after <paramref name="delay"/> seconds.</summary>
    public void ShowHelp(float delay)
    {
        HasDragHint = true;
        Request();
        Invoke(ShowHelp, delay);
    }

    /// <summary>
    /// One drag cycle: the node goes to the start with the hand shown, is pressed in (1.2 → 1 in 0.25 s,
    /// ease-in-back), waits 0.15 s, travels to the end at <see cref="DragSpeed"/> (T s), lets go (→ 0.8 in
    /// 0.3 s, ease-out-bounce), hides the hand 0.4 s later and repeats T + 1.5 s after that: 2.6 + 2T s in
    /// all. Every step belongs to the hint node, so cancelling its tweens cancels the repeat too.
    /// </summary>
    public void ShowHelp()
    {
        if (!canShowHelp)
        {
            return;
        }

        if (isLocal)
        {
            Node.LocalPosition = helpStartPos;
        }
        else
        {
            Node.Position = helpStartPos;
        }

        ShowHand();
        float travel = Vector3.Distance(Node.Position, WorldEnd()) / DragSpeed;
        animID = Node.CreateTimeline()
            .Append(Node.TweenScale(1f, 0.25f).From(1.2f).SetEase(Ease.InBack))
            .AppendInterval(0.15f)
            .Append(isLocal ? Node.TweenLocalMove(helpEndPos, travel) : Node.TweenMove(helpEndPos, travel))
            .Append(Node.TweenScale(0.8f, 0.3f).SetEase(Ease.OutBounce))
            .AppendInterval(0.4f)
            .AppendCallback(HideHand)
            .AppendInterval(travel + 1.5f)
            .AppendCallback(ShowHelp);
    }

    /// <summary>The blink hint where the node is now, its first cycle after <paramref name="delay"/> seconds.</summary>
    public void ShowBlinkHelp(float delay)
    {
        Request();
        Invoke(ShowBlinkHelp, delay);
    }

    /// <summary>One blink cycle: the hand shows at 0.1 s, hides at 0.3 s, shows at 0.5 s, hides at 0.7 s; the next cycle 3 s after this one.</summary>
    public void ShowBlinkHelp()
    {
        if (!canShowHelp)
        {
            return;
        }

        animID = Node.CreateTimeline()
            .AppendInterval(0.1f).AppendCallback(ShowHand)
            .AppendInterval(0.2f).AppendCallback(HideHand)
            .AppendInterval(0.2f).AppendCallback(ShowHand)
            .AppendInterval(0.2f).AppendCallback(HideHand);
        Invoke(ShowBlinkHelp, 3f);
    }

    /// <summary>
    /// The back-and-forth hint from where the node is now toward the local position <paramref name="pos"/>,
    /// each leg <paramref name="tweenTime"/> seconds, its first cycle after <paramref name="delay"/> seconds.
    /// </summary>
    public void ShowBackNForthHelp(Vector3 pos, float delay, float tweenTime)
    {
        position = pos;
        t = tweenTime;
        Request();
        Invoke(ShowBackNForthHelp, delay);
    }

    /// <summary>
    /// One back-and-forth cycle: the hand shows and the node goes out and back twice (four legs of t s);
    /// 0.4 s after the last leg the hand hides and the next cycle follows 2 s later.
    /// </summary>
    public void ShowBackNForthHelp()
    {
        if (!canShowHelp)
        {
            return;
        }

        ShowHand();
        Node.TweenLocalMove(position, t)
            .SetLoops(4, LoopType.PingPong)
            .OnComplete(() => Node.DelayedCall(0.4f, RestAfterRubbing));
    }

    /// <summary>
    /// Stops every hint and every cycle waiting to start: the hand hides and the node keeps its place at
    /// scale 1 (the next drag cycle moves it to its start, the next blink shows where it is).
    /// </summary>
    public void StopHelp()
    {
        canShowHelp = false;
        animID.Kill();
        helpHand?.CancelTweens();
        Node.CancelTweens();
        CancelInvoke(nameof(ShowHelp));
        CancelInvoke(nameof(ShowBlinkHelp));
        CancelInvoke(nameof(ShowBackNForthHelp));
        HideHand();
        Node.LocalScale = Vector3.One;
        isShowingHelp = false;
    }

    private void Request()
    {
        Requests++;
        isShowingHelp = true;
        canShowHelp = true;
    }

    private void RestAfterRubbing()
    {
        HideHand();
        Invoke(ShowBackNForthHelp, 2f);
    }

    // The travel time is measured in world units whichever space the positions are given in.
    private Vector3 WorldEnd()
    {
        if (!isLocal || Node.Parent is not { } parent)
        {
            return helpEndPos;
        }

        var end = parent.TransformPoint(new Vector2(helpEndPos.X, helpEndPos.Y));
        return new Vector3(end, parent.Position.Z + helpEndPos.Z);
    }

    private void ShowHand() => helpHand?.SetActive(true);

    private void HideHand() => helpHand?.SetActive(false);
}
