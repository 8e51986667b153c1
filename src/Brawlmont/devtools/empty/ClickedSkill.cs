using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A skill icon meant to be dragged; its drag handlers do nothing.</summary>
public class ClickedSkill : Component
{
    public static bool isBeingDragged;

    public Vector3 _startPosition;
    public Transform? _originParent;

    public void OnBeginDrag()
    {
    }

    public void OnDrag()
    {
    }

    public void OnEndDrag()
    {
    }
}
