"""Band colours and the band sequences that state a value."""
from decimal import Decimal

COLOURS = ["black", "brown", "red", "orange", "yellow", "green", "blue", "violet", "grey", "white", "gold", "silver"]
BLANK = len(COLOURS)
INDEX = {name: i for i, name in enumerate(COLOURS)}
GOLD, SILVER, BROWN, RED = INDEX["gold"], INDEX["silver"], INDEX["brown"], INDEX["red"]


def _digits(ohms, count):
    """The digit bands and the multiplier stating ohms with count digits, or None."""
    if ohms <= 0:
        return None
    for exponent in range(-2, 10):
        significand = ohms / (Decimal(10) ** exponent)
        if significand != significand.to_integral_value():
            continue
        digits = int(significand)
        if digits < 10 ** (count - 1) or digits >= 10 ** count:
            continue
        bands = [int(c) for c in str(digits)]
        bands.append(GOLD if exponent == -1 else SILVER if exponent == -2 else exponent)
        return bands
    return None


def sequences_for(ohms):
    """Every band sequence, in reading order, that states the value: 3 bands, 4 (gold or silver tolerance),
    5 (brown, red or gold tolerance)."""
    ohms = Decimal(str(ohms))
    out = []
    two = _digits(ohms, 2)
    if two is not None:
        out.append(tuple(two))
        out += [tuple(two + [t]) for t in (GOLD, SILVER)]
    three = _digits(ohms, 3)
    if three is not None:
        out += [tuple(three + [t]) for t in (BROWN, RED, GOLD)]
    return out


def both_directions(sequences):
    seen = []
    for s in sequences:
        for t in (tuple(s), tuple(reversed(s))):
            if t not in seen:
                seen.append(t)
    return seen


def value_of(bands):
    """The ohms a band sequence in reading order states, or None when it is no valid code."""
    if len(bands) not in (3, 4, 5):
        return None
    digits = bands[:2] if len(bands) < 5 else bands[:3]
    multiplier = bands[len(digits)]
    if any(d > 9 for d in digits) or (len(bands) >= 4 and bands[0] == 0):
        return None
    if multiplier > 9 and multiplier not in (GOLD, SILVER):
        return None
    exponent = -1 if multiplier == GOLD else -2 if multiplier == SILVER else multiplier
    return Decimal(int("".join(str(d) for d in digits))) * (Decimal(10) ** exponent)
