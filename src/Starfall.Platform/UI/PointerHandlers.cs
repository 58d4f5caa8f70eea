/*
 * Declares one small interface per pointer action, so a component takes part only in the actions
 * it implements; ScrollRect, for example, takes press, drag and scroll but not click.
 */
using System.Numerics;

namespace Starfall.Platform.UI;

/// <summary>Where and how the pointer acts, handed to the handlers below.</summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(float notches); }
