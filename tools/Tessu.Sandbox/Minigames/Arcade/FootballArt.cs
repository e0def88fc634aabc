namespace Tessu.Sandbox.Minigames;

/// <summary>
/// The fair's football booth: a goal boarded up into a wall for kicking at, bunting along its bar, a keeper and a striker cheering
/// on either side, the pitch and its penalty spot; the ball, and a hole cut through the wall.
/// </summary>
public static class FootballArt
{
    /// <summary>The whole field, 1100 by 620. The holes fall over the goal wall, between the two players.</summary>
    public const string Pitch = """
        <defs>
          <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8FD3F0"/><stop offset="1" stop-color="#D6F2F8"/></linearGradient>
        </defs>
        <rect width="1100" height="620" fill="url(#sky)" stroke="none"/>
        <g fill="#FFFFFF" stroke="none" opacity="0.9"><ellipse cx="120" cy="90" rx="60" ry="22"/><ellipse cx="160" cy="74" rx="40" ry="24"/><ellipse cx="960" cy="130" rx="70" ry="22"/><ellipse cx="1000" cy="112" rx="40" ry="24"/></g>
        <g fill="#7CC4A0"><path d="M-20 400Q60 280 160 330Q220 300 290 400z"/><path d="M810 400Q860 300 950 330Q1040 270 1120 400z"/></g>
        <rect x="0" y="390" width="1100" height="230" fill="#5DBB6F" stroke="none"/>
        <g fill="#53AD64" stroke="none"><path d="M0 390H1100V430H0z"/><path d="M0 474H1100V520H0z"/><path d="M0 570H1100V620H0z"/></g>
        <path d="M0 390H1100" fill="none"/>
        <path d="M230 390L140 620M870 390L960 620" fill="none" stroke="#F7F7F7" stroke-width="6"/>
        <path d="M410 470H690L712 560H388z" fill="none" stroke="#F7F7F7" stroke-width="5"/>
        <ellipse cx="550" cy="546" rx="22" ry="8" fill="#F7F7F7" stroke="none"/>
        <path d="M300 392V28H800V392z" fill="#2F5F86"/>
        <path d="M362 30V390M424 30V390M486 30V390M548 30V390M610 30V390M672 30V390M734 30V390" fill="none" stroke="#3F77A4" stroke-width="4"/>
        <path d="M300 392V28H800V392" fill="none" stroke="#FFFFFF" stroke-width="22"/>
        <path d="M289 396V17H811V396M311 392V39H789V392" fill="none"/>
        <g fill="#F2C14E"><path d="M330 17l18 30 18-30z"/><path d="M440 17l18 30 18-30z"/><path d="M550 17l18 30 18-30z"/><path d="M660 17l18 30 18-30z"/><path d="M770 17l18 30 18-30z"/></g>
        <g fill="#E8604F"><path d="M385 17l18 30 18-30z"/><path d="M495 17l18 30 18-30z"/><path d="M605 17l18 30 18-30z"/><path d="M715 17l18 30 18-30z"/></g>
        <ellipse cx="160" cy="462" rx="70" ry="12" fill="#3B3049" opacity="0.18" stroke="none"/><ellipse cx="940" cy="462" rx="70" ry="12" fill="#3B3049" opacity="0.18" stroke="none"/>
        """;

    /// <summary>A football of black patches on white, 90 by 90, lit from the upper left.</summary>
    public const string Ball = """
        <defs><clipPath id="ball"><circle cx="45" cy="45" r="40"/></clipPath></defs>
        <circle cx="45" cy="45" r="40" fill="#FFFFFF"/>
        <g clip-path="url(#ball)">
          <path d="M45 31L58 40L53 55H37L32 40z" fill="#2B2A33"/>
          <path d="M45 31V16M58 40L72 35M53 55L61 67M37 55L29 67M32 40L18 35" fill="none" stroke-width="2.5"/>
          <path d="M35 5L45 16L55 5L52 -4H38z" fill="#2B2A33"/>
          <path d="M72 35L84 28L94 40L88 55L76 52z" fill="#2B2A33"/>
          <path d="M61 67L76 72L74 88L60 92L54 80z" fill="#2B2A33"/>
          <path d="M29 67L36 80L30 92L16 88L14 72z" fill="#2B2A33"/>
          <path d="M18 35L14 52L2 55L-4 40L6 28z" fill="#2B2A33"/>
          <path d="M45 85A40 40 0 0 0 85 45Q80 74 45 85z" fill="#3B3049" opacity="0.15" stroke="none"/>
        </g>
        <ellipse cx="30" cy="24" rx="8" ry="5" fill="#FFFFFF" opacity="0.8" stroke="none" transform="rotate(-35 30 24)"/>
        <circle cx="45" cy="45" r="40" fill="none"/>
        """;

    /// <summary>A round hole through the goal wall, 130 by 130, in a painted ring, with the net in the dark behind it.</summary>
    public const string Hole = """
        <defs>
          <pattern id="net" width="14" height="14" patternUnits="userSpaceOnUse"><path d="M0 0L14 14M14 0L0 14" stroke="#9FB8A8" stroke-width="1.5" opacity="0.5" fill="none"/></pattern>
          <clipPath id="inside"><circle cx="65" cy="65" r="47"/></clipPath>
        </defs>
        <circle cx="65" cy="65" r="61" fill="#FFFFFF"/>
        <circle cx="65" cy="65" r="54" fill="#E8604F" stroke="none"/>
        <circle cx="65" cy="65" r="47" fill="#16241C"/>
        <g clip-path="url(#inside)" stroke="none"><rect width="130" height="130" fill="url(#net)"/><path d="M10 10H120V48Q65 26 10 48z" fill="#000000" opacity="0.35"/></g>
        <circle cx="65" cy="65" r="47" fill="none"/>
        """;

    /// <summary>The field with the two players standing on it.</summary>
    public static string Field() =>
        Pitch + $"""<g transform="translate(160 460) scale(0.9)">{Player("#F2C14E", "#2E4A7D", "#E8604F", "#5A3A2A")}</g>"""
        + $"""<g transform="translate(940 460) scale(0.9)">{Player("#E8604F", "#F7F7F7", "#F6D2B0", "#2B2A33")}</g>""";

    /// <summary>A player cheering with both arms up, standing on the origin: the keeper in gloves, or the striker bare-handed.</summary>
    private static string Player(string shirt, string shorts, string hands, string hair) => $"""
        <path d="M-26 -8V-92H-4V-8zM4 -8V-92H26V-8z" fill="#F7F7F7"/>
        <path d="M-34 -4Q-34 -16 -14 -16H-2V-2H-30Q-34 -2 -34 -4zM34 -4Q34 -16 14 -16H2V-2H30Q34 -2 34 -4z" fill="#3B3049"/>
        <path d="M-26 -60H-4M4 -60H26" stroke="{shirt}" stroke-width="8"/>
        <path d="M-42 -136H42L46 -84H4L0 -94L-4 -84H-46z" fill="{shorts}"/>
        <path d="M-38 -196L-94 -232M38 -196L94 -232" fill="none" stroke="#3B3049" stroke-width="34"/>
        <path d="M-38 -196L-94 -232M38 -196L94 -232" fill="none" stroke="{shirt}" stroke-width="28"/>
        <circle cx="-100" cy="-236" r="21" fill="{hands}"/><circle cx="100" cy="-236" r="21" fill="{hands}"/>
        <path d="M-48 -206Q0 -222 48 -206L44 -130H-44z" fill="{shirt}"/>
        <path d="M-14 -216L0 -200L14 -216" fill="none"/>
        <path d="M-44 -168H44" fill="none" stroke="#FFFFFF" stroke-width="10"/>
        <circle cx="0" cy="-266" r="50" fill="#F6D2B0"/>
        <path d="M-50 -270Q-52 -322 0 -320Q52 -322 50 -270Q40 -296 14 -292Q-10 -306 -50 -270z" fill="{hair}"/>
        <ellipse cx="-17" cy="-262" rx="6" ry="9" fill="#3B3049" stroke="none"/><ellipse cx="17" cy="-262" rx="6" ry="9" fill="#3B3049" stroke="none"/>
        <ellipse cx="-30" cy="-244" rx="9" ry="5" fill="#F2A0A0" stroke="none"/><ellipse cx="30" cy="-244" rx="9" ry="5" fill="#F2A0A0" stroke="none"/>
        <path d="M-10 -240Q0 -232 10 -240" fill="none"/>
        """;
}
